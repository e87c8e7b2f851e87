/*
 * Turns CLR types into the ordered field lists, cell types and type words that sheet schemas work
 * with, keeping no state between calls.
 */
using System.Reflection;

namespace Cindervale.Game.Foundation;

/// <summary>Reflection helpers shared by the row and record schemas.</summary>
internal static class TableReflection
{
    /// <summary>Instance fields of the given visibility, base type first, each type in declaration order.</summary>
    public static IEnumerable<FieldInfo> FieldsInOrder(Type type, BindingFlags visibility)
    {
        var chain = new List<Type>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            chain.Add(t);
        }
        chain.Reverse();
        foreach (var t in chain)
        {
            // DeclaredOnly keeps an inherited field from being listed twice, since each base type
            // in the chain gets its own pass.
            var fields = t.GetFields(BindingFlags.Instance | BindingFlags.DeclaredOnly | visibility);
            // GetFields promises no order, while metadata tokens rise in declaration order within
            // one type.
            foreach (var f in fields.OrderBy(f => f.MetadataToken))
            {
                yield return f;
            }
        }
    }

    /// <summary>
    /// Matches exact types only, so int?, double, enums and arrays give null.
    /// </summary>
    public static CellType? ScalarType(Type type) =>
        type == typeof(int) ? CellType.Int
        : type == typeof(long) ? CellType.Long
        : type == typeof(float) ? CellType.Float
        : type == typeof(bool) ? CellType.Bool
        : type == typeof(string) ? CellType.String
        : null;

    /// <summary>
    /// CellType.String has no arm of its own and gets its word from the fallback.
    /// </summary>
    public static string Word(CellType type) => type switch
    {
        CellType.Int => "int",
        CellType.Long => "long",
        CellType.Float => "float",
        CellType.Bool => "bool",
        _ => "string",
    };
}
