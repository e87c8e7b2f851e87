namespace Cindervale.Game.Rules;

/// <summary>The logged-in account of the save model.</summary>
internal sealed class SaveModelAccount : IItemAccount
{
    public string GetZhangHao() => DataManager.Instance.GetZhangHao();
}
