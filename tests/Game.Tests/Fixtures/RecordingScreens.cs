/*
 * Turns each screen push into a line of text, written to its own list and to the list handed in,
 * which the other fakes share, so order across them can be checked. Tips and QuestTips read lines
 * back by prefix and the counters by whole line, so a push's wording and its reader must change
 * together.
 */
using Cindervale.Game.Combat;
using Cindervale.Game.Rules;

namespace Cindervale.Game.Tests.Fixtures;

/// <summary>The screens of the fake neighbourhood: one line per push, here and in the neighbourhood's list.</summary>
internal sealed class RecordingScreens(List<string> all) : IGameScreens
{
    public List<string> Calls { get; } = [];

    /// <summary>The info tips shown, in order.</summary>
    public IEnumerable<string> Tips => Texts("tip ");

    /// <summary>The quest banners shown, in order.</summary>
    public IEnumerable<string> QuestTips => Texts("banner ");

    public int DurabilityRefreshes => Count("durability");

    public int BagRedraws => Count("bag window");

    public int PreviewRedraws => Count("quest preview");

    /// <summary>
    /// Compares the whole line: after SetTiShi("x"), Count("tip") is 0 and Count("tip x") is 1.
    /// </summary>
    public int Count(string call) => Calls.Count(c => c == call);

    public void SetTiShi(string text) => Add("tip " + text);

    public void SetCuoWuTiShi(string text) => Add("error " + text);

    public void SetWenBenTiShi(string title, string text) => Add($"panel {title} {text}");

    public void SetRenWuTiShi(string text) => Add("banner " + text);

    public void SetNaiJiuTiShi() => Add("durability");

    public void ShuaXinJieMian() => Add("bag window");

    public void GengXinNewCardTiShi() => Add("new card");

    public void GengXinRenWuYuLian() => Add("quest preview");

    public void TongBuTongBanUI() => Add("companion frame");

    public void TongBuYaoDai() => Add("belt");

    public void TongBuYaoDai_TongBan() => Add("companion belt");

    public void TongBuXieDaiJiNeng(ShengWuTag who) => Add("skill bar " + who);

    public void SetGuaJi() => Add("auto-battle");

    public void ZiDongHeYao(ItemEffectLeiXing effect) => Add("auto-use " + effect);

    public void PlayUISE(string name) => Add("sound " + name);

    /// <summary>
    /// Runs lazily over Calls, so a sequence kept by a test also shows later pushes. The prefix
    /// includes its space: "tip Full" yields "Full".
    /// </summary>
    private IEnumerable<string> Texts(string prefix) =>
        Calls.Where(c => c.StartsWith(prefix, StringComparison.Ordinal)).Select(c => c[prefix.Length..]);

    private void Add(string call)
    {
        Calls.Add(call);
        all.Add(call);
    }
}
