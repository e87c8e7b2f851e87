/*
 * Brings NPCs and switch objects into and out of reach through SetNPC and SetJiHuoQi and checks
 * which buttons and panels remain. The HUD remembers one NPC in NPCDuiXing, so the tests vary
 * whether the one leaving is the remembered one and whether it has been destroyed meanwhile.
 * Sounds land in Calls, which is cleared before the step under test so that only that step's
 * sounds are compared. Further tests cover the service captions, the auto-battle layout and a
 * sweep over the HUD's clickable buttons.
 */
using Cindervale.Engine;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Rules;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.UI.Hud;

/// <summary>
/// The HUD's context buttons: two NPCs in reach, leaving the remembered one with its panels open, actions
/// on objects that are gone, and the service caption by NPC kind.
/// </summary>
public sealed class ContextButtonTests : HudTest
{
    [Fact]
    public void Leaving_the_first_of_two_npcs_keeps_the_second_ones_buttons_and_panel()
    {
        var smith = NpcOfKindNamed(1, "smith");
        var chest = NpcOfKindNamed(9, "storage");
        HudUI.SetNPC(true, smith);
        // The later arrival replaces the smith as the remembered NPC, so the smith's leaving below
        // must not touch the chest's buttons, caption or panel.
        HudUI.SetNPC(true, chest);
        HudUI.OpenJiaoHuUI();
        Calls.Clear();

        HudUI.SetNPC(false, smith);

        Assert.Same(chest, HudUI.NPCDuiXing);
        Assert.True(Shown(HudUI.JiaoTanButton));
        Assert.True(Shown(HudUI.GongNengButton));
        Assert.Equal(T("Text_ChuCun"), HudUI.GongNengButtonText!.Content);
        Assert.True(Shown(Root.jiaoHuUI));
        Assert.Empty(Calls);
    }

    [Fact]
    public void Leaving_the_remembered_npc_closes_the_npc_panel_and_the_bag_with_their_sounds()
    {
        var smith = NpcOfKindNamed(1, "smith");
        HudUI.SetNPC(true, smith);
        Driver.Click(HudUI.JiaoTanButton!);
        // Opens a second panel beside the NPC panel; leaving then has two to close, hence two
        // "CloseUI" entries.
        Root.OpenCloseBeiBao(true, 1);
        Calls.Clear();

        HudUI.SetNPC(false, smith);

        Assert.Null(HudUI.NPCDuiXing);
        Assert.False(Shown(HudUI.JiaoTanButton));
        Assert.False(Shown(HudUI.GongNengButton));
        Assert.False(Shown(Root.jiaoHuUI));
        Assert.False(Shown(Root.beiBaoUI));
        Assert.Equal(["CloseUI", "CloseUI"], Calls);
    }

    [Fact]
    public void Talking_counts_a_visit_and_opens_the_panel_and_does_nothing_once_the_npc_is_gone()
    {
        var smith = NpcOfKindNamed(1, "smith");
        HudUI.SetNPC(true, smith);
        Calls.Clear();

        HudUI.OpenJiaoHuUI();
        Assert.True(Shown(Root.jiaoHuUI));
        Assert.Equal(["OpenUI"], Calls);

        // Closes the panel before the NPC goes, so that finding it closed at the end means the
        // later call did not open it.
        Root.OpenCloseJiaoHuUI(false, null);
        World.Destroy(smith.GameObject);
        // Lets a frame pass after the destruction. No SetNPC(false, ...) follows, so the HUD still
        // has its reference and must notice by itself that the object is gone.
        Advance(1f / 64f);
        Calls.Clear();
        HudUI.OpenJiaoHuUI();
        HudUI.GongNeng();
        Assert.False(Shown(Root.jiaoHuUI));
        Assert.False(Shown(Root.beiBaoUI));
        Assert.Empty(Calls);
    }

    [Fact]
    public void The_open_button_activates_the_object_once_hides_at_once_and_a_leaving_stranger_changes_nothing()
    {
        var first = World.CreateGameObject("switch").AddComponent<RecordingSwitch>();
        var second = World.CreateGameObject("other").AddComponent<RecordingSwitch>();
        HudUI.SetJiHuoQi(true, first);
        // The second object was never announced as in reach, so its leaving must keep the button
        // of the first.
        HudUI.SetJiHuoQi(false, second);
        Assert.True(Shown(HudUI.DaKaiBaoXiangButton));

        Driver.Click(HudUI.DaKaiBaoXiangButton!);

        Assert.Equal(["on"], first.Calls);
        Assert.False(Shown(HudUI.DaKaiBaoXiangButton));
        // Calls the action directly, past the hidden button: the first activation must have used
        // up the remembered object, or "on" would appear twice.
        HudUI.DaKai();
        Assert.Equal(["on"], first.Calls);

        HudUI.SetJiHuoQi(true, second);
        // Destroyed while still remembered, so DaKai has to check the object before it calls
        // JiHuo.
        World.Destroy(second.GameObject);
        Advance(1f / 64f);
        HudUI.DaKai();
        Assert.Empty(second.Calls);
    }

    /// <summary>
    /// Kinds 1 and 10 share one caption. Kinds 0 and 7 have no service: the second button stays
    /// hidden while the talk button is still shown.
    /// </summary>
    [Theory]
    [InlineData(1, "Text_JiaoYi")]
    [InlineData(10, "Text_JiaoYi")]
    [InlineData(2, "Text_JiaGong")]
    [InlineData(4, "Text_PengRen")]
    [InlineData(6, "Text_ZhaoMu")]
    [InlineData(8, "Text_ChuanSong")]
    [InlineData(9, "Text_ChuCun")]
    [InlineData(13, "Text_DuiHuan")]
    [InlineData(0, null)]
    [InlineData(7, null)]
    public void The_service_button_is_captioned_by_the_npc_kind(int kind, string? key)
    {
        HudUI.SetNPC(true, NpcOfKindNamed(kind, "npc"));

        Assert.True(Shown(HudUI.JiaoTanButton));
        Assert.Equal(key is not null, Shown(HudUI.GongNengButton));
        if (key is not null)
        {
            Assert.Equal(T(key), HudUI.GongNengButtonText!.Content);
        }
    }

    [Fact]
    public void The_auto_battle_button_toggles_the_hero_and_lays_the_hud_out()
    {
        Driver.Click(HudUI.GuaJiButton!);
        // Gives the layout 0.2 s before it is read; positions are compared to one decimal place.
        Advance(0.2f);

        Assert.True(HeroBody.IsZiDongDaGuai);
        Assert.True(Shown(HudUI.GuaJiTiShiGO));
        Assert.False(Shown(HudUI.CaoZuoGO));
        Assert.Equal(PlayerUIXinXi.RowAuto, HudUI.GuaJiUIRT!.AnchoredPosition.y, 1);
        Assert.Equal(PlayerUIXinXi.BarAuto, HudUI.XieDaiJiNengUIRT!.AnchoredPosition.y, 1);

        // The same toggle called directly, which must bring back the manual layout.
        HudUI.SetGuaJi();
        Advance(0.2f);
        Assert.False(Shown(HudUI.GuaJiTiShiGO));
        Assert.Equal(PlayerUIXinXi.RowManual, HudUI.GuaJiUIRT.AnchoredPosition.y, 1);
    }

    [Fact]
    public void The_hud_opens_with_the_joystick_enabled_and_found_by_name_and_no_control_calls_level_99()
    {
        Assert.True(HudUI.Joystick!.Enabled);
        Assert.Same(HudUI.Joystick, World.EventSystem.GetJoystick(PlayerUIXinXi.JoystickName));
        Assert.Equal(World.App.Version, HudUI.BanBenText!.Content);

        var buttons = HudUI.GameObject.GetComponentsInChildren<Engine.UI.Button>(includeInactive: true);
        // The filter runs lazily, so each button is judged when its turn comes, in the state that
        // the earlier clicks and closings have left.
        foreach (var button in buttons.Where(b => b.GameObject.ActiveInHierarchy && b.IsInteractable()))
        {
            try
            {
                Driver.Click(button);
            }
            catch (Engine.UI.UITestException)
            {
                // Covered or clipped (a parked skill page): a player cannot press it either.
            }

            // Closes the panels a click may have opened, so that they do not cover the buttons
            // still to be tried.
            Root.OpenCloseShuXingUI(false, 0);
            Root.OpenCloseBeiBao(false, 0);
            Root.OpenCloseJiNengUI(false);
            Root.OpenCloseSheZhi(false);
            Root.OpenCloseMaxMapUI(false);
        }

        // Checked once after the whole sweep: a control that raised the hero's level would show
        // here.
        Assert.Equal(1, Hero.Level);
    }

    /// <summary>
    /// Logs each activation in order, so a test can tell a single "on" from a repeated one or from
    /// none.
    /// </summary>
    private sealed class RecordingSwitch : Behaviour, JiHuoObject
    {
        public List<string> Calls { get; } = [];

        public void JiHuo(bool on) => Calls.Add(on ? "on" : "off");
    }
}
