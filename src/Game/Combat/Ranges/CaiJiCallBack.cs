namespace Cindervale.Game.Combat;

/// <summary>What a range trigger reports a gathering node to.</summary>
public delegate void CaiJiCallBack(CaiJiWuClass caiJiWu);
