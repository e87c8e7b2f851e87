namespace Cindervale.Game.UI;

/// <summary>One entry of a price or a list of materials: an item id (999 is gold) and its count.</summary>
public readonly record struct NeedCaiLiaoClass(int i, long c);
