namespace Cindervale.Game.Combat;

/// <summary>What a range trigger reports loot on the ground to.</summary>
public delegate void DiaoLuoCallBack(DiaoLuoItem diaoLuo);
