using System.Reflection;

namespace Cindervale.Game.Foundation;

/// <summary>One public member of a cell record type.</summary>
public sealed class RecordMember
{
    internal RecordMember(FieldInfo field, CellType type)
    {
        Field = field;
        Type = type;
    }

    public string Name => Field.Name;
    public CellType Type { get; }
    internal FieldInfo Field { get; }
}
