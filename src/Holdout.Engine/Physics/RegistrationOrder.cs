namespace Holdout.Engine;

/// <summary>Orders physics members as they were registered, and keeps lists of them in that order.</summary>
internal sealed class RegistrationOrder<T> : IComparer<T> where T : class, ISyncedMember
{
    public int Compare(T? x, T? y) => (x?.Sync.Order ?? -1).CompareTo(y?.Sync.Order ?? -1);

    /// <summary>Puts <paramref name="member"/> into <paramref name="list"/>, which is in registration order, where it belongs.</summary>
    public static void Insert(List<T> list, T member)
    {
        var at = list.Count;
        while (at > 0 && list[at - 1].Sync.Order > member.Sync.Order) at--;
        list.Insert(at, member);
    }
}
