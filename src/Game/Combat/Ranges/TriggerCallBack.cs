namespace Cindervale.Game.Combat;

/// <summary>What a range trigger reports a creature to.</summary>
public delegate void TriggerCallBack(ShengWuClass shengWu);
