namespace Cindervale.Game.Foundation;

/// <summary>One saved growth roll of a pet: the growth kind (<c>ChengZhangLeiXing</c>) and its roll 0..100.</summary>
public class ChengZhang
{
    public int ID;
    public int R;
}
