using Cindervale.Game.GameWorld;
using Cindervale.Game.Tests.Fixtures;
using Cindervale.Game.Tests.UI.Fixtures;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.UI.Settings;

/// <summary>
/// The settings panel's way back to character select, from a character in the camp: the game pauses under
/// its dialog, which works at time scale 0; any way the dialog goes without "Text_QueDing" lets time run
/// again; "Text_QueDing" saves once, shows the waiting text, keeps the world paused and, 3 s of unscaled
/// time later, unloads the map and brings select and the title music back.
/// </summary>
public sealed class ReturnToSelectTests : UITest
{
    private const string DialogLeft = "Persistent/UIRoot/TiShi/QiangZhiTiShi/Kuang/Button_L";
    private const string DialogRight = "Persistent/UIRoot/TiShi/QiangZhiTiShi/Kuang/Button_R";

    public ReturnToSelectTests()
        : base(null, new FirstSceneOptions { Tips = go => go.AddComponent<ShownTips>(), Screens = go => go.AddComponent<AutoBattleRoot>() })
    {
        ((ShownTips)Tips).Calls = Calls;
        ((AutoBattleRoot)Root).Calls = Calls;
        Root.setZhiYuYanUI!.GameObject.SetActive(false);
        Scene.Game.LoadPlayerData(0);
        Assert.True(World.RunUntil(() => Scene.Game.gameIsStart, 200) >= 0, "the camp did not load");
        Root.OpenCloseSheZhi(true);
        Calls.Clear();
    }

    private MemorySaveFiles Files => (MemorySaveFiles)Game.Files;

    [Fact]
    public void The_dialog_pauses_the_game_works_paused_and_cancel_lets_time_run_again()
    {
        Driver.Click("Persistent/UIRoot/Panels/SheZhiUI/Kuang/QieHuanButton");
        Assert.Equal(0f, World.Time.TimeScale);
        Assert.Equal($"dialog {T("Text_TiShi")} / {T("TS_FanHuiJiaoSe")} [{T("Text_QuXiao")}|{T("Text_QueDing")}]", Calls[^1]);
        Advance(1f);

        Driver.Click(DialogLeft);

        Assert.Equal(1f, World.Time.TimeScale);
        Assert.False(Tips.QiangZhiTiShi!.ActiveSelf);
        Assert.True(Scene.Game.gameIsStart);
    }

    [Fact]
    public void Time_runs_again_when_another_dialog_takes_the_place_of_the_question()
    {
        Root.sheZhiUI!.QieHuan();
        Tips.SetQiangZhiTiShi("other", "dialog");

        Assert.Equal(1f, World.Time.TimeScale);
    }

    [Fact]
    public void Confirming_saves_once_waits_paused_then_unloads_the_map_and_opens_select_with_the_title_music()
    {
        // The loaded character's hero is its own body once it is placed; without it the stand-in answers.
        if (Game.Context.Neighbours.HeroBody.Current is Cindervale.Game.Combat.PlayerTongYong hero)
        {
            hero.isZiDongDaGuai = true;
        }
        else
        {
            Game.Fakes.Hero.IsZiDongDaGuai = true;
        }

        Root.sheZhiUI!.QieHuan();
        int writes = Files.Writes;

        Driver.Click(DialogRight);

        Assert.Equal(writes + 1, Files.Writes);
        Assert.Equal(["dialog closed", "wait " + SheZhiUI.FanHuiText, "auto-battle switched"], Calls.Skip(Calls.Count - 3));
        Assert.False(Scene.Game.gameIsStart);
        Assert.Equal(0f, World.Time.TimeScale);
        float gameTime = World.Time.Time;
        Advance(2.9f);
        Assert.Equal(gameTime, World.Time.Time);
        Assert.Equal("Map0", Scene.Loader.dangQianSceneName);

        Advance(0.2f);

        Assert.Equal("", Scene.Loader.dangQianSceneName);
        Assert.Equal(1f, World.Time.TimeScale);
        Assert.Contains("wait closed", Calls);
        Assert.True(Root.kaiShiUI!.xuanZeJiaoSeUI!.GameObject.ActiveSelf);
        Assert.False(Root.sheZhiUI.GameObject.ActiveSelf);
        Assert.False(Scene.Hero.GameObject.ActiveSelf);
        Assert.Equal(KaiShiUI.TitleMusic, Scene.Music.dangQianBGM);
        // The real hero leaves by hiding (above); a stand-in body records the call.
        Assert.True(Game.Context.Neighbours.HeroBody.Current is Cindervale.Game.Combat.PlayerTongYong || Game.Fakes.Hero.Calls.Contains("leave map"));
        Assert.Contains("leave map", Game.Fakes.Companion.Calls);
        World.Step();
        Assert.DoesNotContain(World.Scenes.LoadedScenes, s => s.Name == "Map0");
    }

    private string T(string key) => Game.Context.Language.GetLanguageText(key);
}
