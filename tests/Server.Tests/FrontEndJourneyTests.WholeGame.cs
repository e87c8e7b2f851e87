using Cindervale.Engine;
using Cindervale.Engine.Input;
using Cindervale.Engine.UI;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.UI;

namespace Cindervale.Server.Tests;

/// <summary>
/// The whole game after the front end, on the same loopback server and the same driver: the hero walks with the
/// keys through the camp's portal into the field, fights, and comes back to the camp's NPCs.
/// </summary>
public sealed partial class FrontEndJourneyTests
{
    private PlayerUIXinXi Hud => _scene.Screens.playerUI!;

    [Fact]
    public void A_new_warrior_plays_the_whole_game_and_finds_every_record_as_it_was_after_entering_again()
    {
        RegisterCreateAndEnterTheCamp("勇者", 1);

        // Through the camp's east portal ("to the woods") into the field, walked with the keys.
        WalkUntil(Key.D, () => Hud.JinRuButton!.GameObject.ActiveInHierarchy, "the portal to the woods");
        _driver.Click(Hud.JinRuButton!);
        RunUntil(() => _scene.Loader.dangQianSceneName == "Map1" && !_scene.Loader.IsLoading && _scene.Game.gameIsStart, "the field");
        var hero = _game.Player;
        var body = _scene.Hero;

        // Auto-battle finds a monster of the field and fights it; the player then takes the controls back.
        _driver.Click(Hud.GuaJiButton!);
        Assert.True(body.isZiDongDaGuai);
        StepUntil(() => body.fsmManager.DangQianState is Attack_Player, 15f, "the first fight");
        var foe = Assert.IsAssignableFrom<GuaiWu>(body.GongJiObject);
        Assert.Equal(ShengWuZhenYing.An, foe.ZhenYing);
        _driver.Click(Hud.GuaJiButton!);
        Assert.False(body.isZiDongDaGuai);

        // The monster cards' button shows only once a card is owned: none yet.
        Assert.False(Hud.KaPianButton!.GameObject.ActiveInHierarchy);

        // The attribute panel of a level-1 hero: no points, no respec.
        _driver.Click(Hud.PlayerButton!);
        var attributes = _scene.Screens.shuXingXinXiUI!;
        Assert.True(attributes.GameObject.ActiveSelf);
        Assert.Equal(0, hero.ShengYuDian());
        Assert.False(attributes.GetComponentInChildren<ShuXingUI_Player>(true)!.ChongZhiButton!.GameObject.ActiveInHierarchy);
        _driver.Click(attributes.guanBiButton!);

        // Back to character select through the settings, the world paused under the question and for the 3 s after it.
        var left = (Map: _scene.Loader.dangQianSceneName, hero.Level, hero.PlayerDate!.PEXP, hero.PlayerDate.Nam, hero.PlayerDate.ZYID);
        _driver.Click(Hud.SheZhiButton!);
        _driver.Click(_scene.Screens.sheZhiUI!.QieHuanButton!);
        _driver.Click(ForcedDialog + "Button_R");
        var start = _scene.Screens.kaiShiUI!;
        StepUntil(() => start.xuanZeJiaoSeUI!.GameObject.ActiveInHierarchy, 5f, "character select");
        Assert.False(_scene.Game.gameIsStart);
        Assert.Equal(1f, _world.Time.TimeScale);

        // The save goes up to the cloud from character select.
        _driver.Click(start.xuanZeJiaoSeUI!.ShangChuanButton!);
        _driver.Click(ForcedDialog + "Button_R");
        RunUntil(() => _scene.Game.gameDataStr.Length > 0 && !_scene.Tips.DengDaiTiShiGO!.ActiveSelf, "the cloud upload");

        // Entering again: the character stands where it was left, as it was.
        _driver.Click(start.xuanZeJiaoSeUI.JinRuButton!);
        RunUntil(() => _scene.Game.gameIsStart, "entering again");
        Assert.Equal(left, (_scene.Loader.dangQianSceneName, hero.Level, hero.PlayerDate!.PEXP, hero.PlayerDate.Nam, hero.PlayerDate.ZYID));
        Assert.True(body.GameObject.ActiveSelf);
    }

    private const string ForcedDialog = "Persistent/UIRoot/TiShi/QiangZhiTiShi/Kuang/";

    /// <summary>Steps the world (fixed steps, no waiting on the server) until the condition holds, within the game seconds.</summary>
    private void StepUntil(Func<bool> done, float seconds, string what)
    {
        for (int steps = 0; !done(); steps++)
        {
            Assert.True(steps < 64 * seconds, $"{what}: not within {seconds} s of game time");
            _world.Step();
        }
    }

    /// <summary>Holds a movement key until the condition holds (at most 30 s of game time).</summary>
    private void WalkUntil(Key key, Func<bool> done, string what)
    {
        _input.Hold(key);
        try
        {
            for (int steps = 0; !done(); steps++)
            {
                Assert.True(steps < 64 * 30, $"{what}: not reached within 30 s of walking; the hero stands at {_scene.Hero.Transform.Position}");
                _world.Step();
            }
        }
        finally
        {
            _input.Release(key);
        }

        _world.Step();
    }
}
