namespace Holdout.Engine;

/// <summary>Orders physics members as they were registered, and keeps lists of them in that order.</summary>
internal static class RegistrationOrder<T> where T : class, ISyncedMember
{
    // A comparison delegate made once: sorting through an IComparer would make a delegate on every sort.
    public static readonly Comparison<T> Compare = static (x, y) => x.Sync.Order.CompareTo(y.Sync.Order);

    /// <summary>Puts <paramref name="member"/> into <paramref name="list"/>, which is in registration order, where it belongs.</summary>
    public static void Insert(List<T> list, T member)
    {
        var at = list.Count;
        while (at > 0 && list[at - 1].Sync.Order > member.Sync.Order) at--;
        list.Insert(at, member);
    }
}
