using System.Reflection;

namespace Cindervale.Game.Foundation;

/// <summary>One column of a row type: its name, form, element type and row-2 type word.</summary>
public sealed class ColumnSchema
{
    internal ColumnSchema(FieldInfo field)
    {
        Field = field;
        Name = field.Name.Substring(1);
        var type = field.FieldType;
        if (TableReflection.ScalarType(type) is { } scalar)
        {
            Kind = ColumnKind.Scalar;
            ScalarType = scalar;
            TypeWord = TableReflection.Word(scalar);
        }
        else if (type.IsArray && TableReflection.ScalarType(type.GetElementType()!) is { } element)
        {
            Kind = ColumnKind.ScalarList;
            ScalarType = element;
            TypeWord = TableReflection.Word(element) + "[]";
        }
        else if (type.IsArray)
        {
            Kind = ColumnKind.RecordList;
            Record = new RecordSchema(type.GetElementType()!);
            TypeWord = "[" + Record.TypeWord + "]";
        }
        else
        {
            Kind = ColumnKind.Record;
            Record = new RecordSchema(type);
            TypeWord = Record.TypeWord;
        }
    }

    public string Name { get; }
    public ColumnKind Kind { get; }

    /// <summary>The scalar type of a scalar or scalar-list column.</summary>
    public CellType ScalarType { get; }

    /// <summary>The record type of a record or record-list column; null otherwise.</summary>
    public RecordSchema? Record { get; }

    /// <summary>The type word of row 2, e.g. <c>int</c>, <c>string[]</c>, <c>[{id:int,c:int}]</c>.</summary>
    public string TypeWord { get; }

    internal FieldInfo Field { get; }
}
