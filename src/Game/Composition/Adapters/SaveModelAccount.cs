namespace Cindervale.Game.Composition;

/// <summary>The logged-in account of the game's save model, as the item rules judge bound items by it.</summary>
internal sealed class SaveModelAccount(DataManager data) : IItemAccount
{
    public string GetZhangHao() => data.GetZhangHao();
}
