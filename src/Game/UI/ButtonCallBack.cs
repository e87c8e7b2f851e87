namespace Cindervale.Game.UI;

/// <summary>The action of a dialog button.</summary>
public delegate void ButtonCallBack();
