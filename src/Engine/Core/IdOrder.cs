namespace Cindervale.Engine;

/// <summary>Ascending creation ids: the order every pass, queue and query result of the engine walks.</summary>
internal static class IdOrder<T> where T : Component
{
    public static readonly Comparison<T> Compare = static (x, y) => x._id.CompareTo(y._id);
}
