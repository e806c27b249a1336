namespace Holdout.Engine;

/// <summary>Keeps lists of physics members in the order they were registered.</summary>
internal static class RegistrationOrder<T> where T : class, ISyncedMember
{
    /// <summary>Puts <paramref name="member"/> into <paramref name="list"/>, which is in registration order, where it belongs.</summary>
    public static void Insert(List<T> list, T member)
    {
        var at = list.Count;
        while (at > 0 && list[at - 1].Sync.Order > member.Sync.Order) at--;
        list.Insert(at, member);
    }
}
