namespace Cindervale.Game.Foundation;

/// <summary>The scalar types a cell, a list element or a record member can hold.</summary>
public enum CellType
{
    Int,
    Long,
    Float,
    Bool,
    String,
}
