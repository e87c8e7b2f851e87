namespace Cindervale.Game.Combat;

/// <summary>A monster knocked back (<c>jiTui</c>, <see cref="JiTuiState"/>), then <c>idle</c>.</summary>
public sealed class JiTui_Guai(GuaiWu guai) : JiTuiState(guai, PlayerState.idle)
{
}
