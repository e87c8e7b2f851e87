namespace Cindervale.Engine.Rendering;

/// <summary>
/// One level of draw order: sorting layer index, sorting order, world y (higher drawn first, when sorting by
/// y) and creation id.
/// </summary>
internal readonly record struct SortKey(int Layer, int Order, float Y, long Id)
{
    /// <summary>Negative when a is drawn before (behind) b.</summary>
    public static int Compare(in SortKey a, in SortKey b, bool sortByY)
    {
        if (a.Layer != b.Layer)
        {
            return a.Layer < b.Layer ? -1 : 1;
        }

        if (a.Order != b.Order)
        {
            return a.Order < b.Order ? -1 : 1;
        }

        if (sortByY && a.Y != b.Y)
        {
            return a.Y > b.Y ? -1 : 1;
        }

        return a.Id.CompareTo(b.Id);
    }
}
