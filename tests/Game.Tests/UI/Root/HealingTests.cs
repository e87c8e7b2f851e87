using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Tests.UI.Fixtures;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.UI.Root;

/// <summary>
/// Opening the NPC panel at the statue (kind 7) or the sage (kind 12) revives the hero in place, and a
/// hired companion that fights and lives; a dead companion stays dead; then one healing sound and one tip.
/// Other kinds heal nobody. The healing happens once, in the UI root.
/// </summary>
public sealed class HealingTests : UITest
{
    private const string Healed = "生命与法力已恢复";

    // Shipped NPCs: 7 the statue (kind 7), 12 the sage (kind 12), 2 the smith (kind 1), 1 a villager (kind 0).
    [Theory]
    [InlineData(7, "dead", true, false)]
    [InlineData(7, "none", true, false)]
    [InlineData(7, "fighting", true, true)]
    [InlineData(12, "fighting", true, true)]
    [InlineData(12, "resting", true, false)]
    [InlineData(12, "dead", true, false)]
    [InlineData(2, "fighting", false, false)]
    [InlineData(1, "fighting", false, false)]
    public void The_statue_and_the_sage_revive_the_hero_and_a_living_fighting_companion(int npcId, string companion, bool heroRevived, bool companionRevived)
    {
        if (companion != "none")
        {
            Game.Data.PlayerDate!.TB = new TongBanDate { ID = 1, ZYID = 1, Nam = "阿安", LV = 3, HP = 0, JNID = [0, 1], XX = new XingXiangClass() };
            Game.Hero.SetCanZhan(companion != "resting");
            Game.Fakes.Companion.IsDead = companion == "dead";
        }

        Game.Fakes.Clear();
        var npc = World.CreateGameObject("NPC").AddComponent<NPC>();
        npc.id = npcId;

        Root.OpenCloseJiaoHuUI(true, npc);

        Assert.Equal(heroRevived ? ["revive"] : [], Game.Fakes.Hero.Calls);
        Assert.Equal(companionRevived ? ["revive"] : [], Game.Fakes.Companion.Calls);
        string[] sounds = heroRevived ? ["se " + GameUIManager.HealingSound, "OpenUI"] : ["OpenUI"];
        Assert.Equal(sounds, Sounds.Played);
        Assert.Equal(heroRevived ? [Healed] : [], ShownTips());
        Assert.True(Root.jiaoHuUI!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Closing_the_panel_at_the_statue_heals_nobody()
    {
        var npc = World.CreateGameObject("NPC").AddComponent<NPC>();
        npc.id = 7;

        Root.OpenCloseJiaoHuUI(false, npc);

        Assert.Empty(Game.Fakes.Hero.Calls);
        Assert.Equal(["CloseUI"], Sounds.Played);
        Assert.Empty(ShownTips());
    }

    private string[] ShownTips() =>
        [.. Tips.fuJi!.GameObject.GetComponentsInChildren<UI_TiShi>().Select(t => t.tiShiText!.Content)];
}
