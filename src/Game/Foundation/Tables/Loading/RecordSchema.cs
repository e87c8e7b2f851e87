using System.Reflection;

namespace Cindervale.Game.Foundation;

/// <summary>The members of a cell record type, in declared order (base members first).</summary>
public sealed class RecordSchema
{
    private readonly Func<object> _create;

    internal RecordSchema(Type type)
    {
        RecordType = type;
        var members = new List<RecordMember>();
        foreach (var field in TableReflection.FieldsInOrder(type, BindingFlags.Public))
        {
            var cellType = TableReflection.ScalarType(field.FieldType)
                ?? throw new InvalidOperationException($"{type.Name}.{field.Name}: a record member must be int, long, float, bool or string");
            members.Add(new RecordMember(field, cellType));
        }
        Members = members;
        var ctor = type.GetConstructor(Type.EmptyTypes)
            ?? throw new InvalidOperationException($"{type.Name} needs a parameterless constructor");
        _create = () => ctor.Invoke(null);
        TypeWord = "{" + string.Join(",", members.Select(m => m.Name + ":" + TableReflection.Word(m.Type))) + "}";
    }

    public Type RecordType { get; }
    public IReadOnlyList<RecordMember> Members { get; }

    /// <summary>The record's type word in row 2, e.g. <c>{min:long,max:long}</c>.</summary>
    public string TypeWord { get; }

    /// <summary>A new record with every member at its default.</summary>
    public object Create() => _create();
}
