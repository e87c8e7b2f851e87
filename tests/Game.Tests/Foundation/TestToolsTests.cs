/*
 * Tests the interface registry, the periodic spawner, the device screen and the path walker on
 * objects built by hand in a test world. Interface tests first create the registry, then build a
 * panel while it is inactive and activate it, after which its controls can be looked up by name.
 * The other tests set a component's fields before stepping the world or starting the walk, then
 * let simulated time run. Results are read from the objects themselves, from callbacks and from
 * the recorded log.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;
using Cindervale.Game.Foundation;
using Cindervale.Game.Tests.Fixtures;
using Cindervale.Game.Tests.Tables;

namespace Cindervale.Game.Tests.Foundation;

/// <summary>The test tools: the interface registry by name, the periodic spawner and the device screen.</summary>
public sealed class TestToolsTests : WorldLogTest
{
    public TestToolsTests() => TestGame.On(World);

    /// <summary>
    /// The inactive child exists before the manager is added, ready for the test that shows it by
    /// name. Callers create the registry before they activate a panel.
    /// </summary>
    private UIManager Registry()
    {
        GameObject root = World.CreateUIObject("UIRoot");
        World.CreateUIObject("BeiBao", root.Transform, active: false);
        return root.AddComponent<UIManager>();
    }

    /// <summary>A controller object with a title text, a close button and a nested slider, built before it wakes.</summary>
    private GameObject Panel(string name)
    {
        GameObject panel = World.CreateUIObject(name, active: false);
        World.CreateUIObject("Title", panel.Transform).AddComponent<Text>();
        World.CreateUIObject("Close", panel.Transform).AddComponent<Image>().GameObject.AddComponent<Button>();
        GameObject group = World.CreateUIObject("Group", panel.Transform);
        GameObject volume = World.CreateUIObject("Volume", group.Transform);
        volume.AddComponent<Slider>();
        // The nested slider carries its own UIControl. Title, Close and Group get none here, yet
        // the registry still finds them as direct children of the panel.
        volume.AddComponent<UIControl>();
        panel.AddComponent<Canvas>();
        // The controller goes on last, when the children it has to deal with are in place.
        panel.AddComponent<UIController>();
        return panel;
    }

    [Fact]
    public void ControlsAreFoundByTheirControllersAndTheirOwnNames()
    {
        UIManager registry = Registry();
        GameObject panel = Panel("SheZhi");
        panel.SetActive(true);

        UIControl title = registry.GetUIControl("SheZhi", "Title")!;
        title.ChangeText("设置");
        bool clicked = false;
        registry.GetUIControl("SheZhi", "Close")!.AddButtonClickEvent(() => clicked = true);
        // The start value differs from the 0.3 set below, so equality at the end proves that the
        // handler ran.
        float volume = -1f;
        // A nested control is looked up by its own name alone, without the Group part that
        // Transform.Find needs.
        registry.GetUIControl("SheZhi", "Volume")!.AddSliderEvent(v => volume = v);
        // Group has no Text component, so this call has to pass without throwing.
        registry.GetUIControl("SheZhi", "Group")!.ChangeText("nothing to change");
        new UITestDriver(World).Click("SheZhi/Close");
        panel.Transform.Find("Group/Volume")!.GameObject.GetComponent<Slider>()!.Value = 0.3f;

        Assert.Same(registry, UIManager.Instance);
        Assert.Equal("设置", panel.Transform.Find("Title")!.GameObject.GetComponent<Text>()!.Content);
        Assert.True(clicked);
        Assert.Equal(0.3f, volume);
        Assert.Null(registry.GetUIControl("SheZhi", "Missing"));
        Assert.Null(registry.GetUIControl("Missing", "Title"));
    }

    [Fact]
    public void ASecondControllerOfTheSameNameIsRefused()
    {
        UIManager registry = Registry();
        GameObject first = Panel("SheZhi");
        first.SetActive(true);
        ExpectLog(LogLevel.Error, "a controller named SheZhi is already registered");

        // Activating the second panel brings the repeated name to the registry. The entry made by
        // the first one must survive.
        Panel("SheZhi").SetActive(true);

        Assert.Same(first.GetComponent<UIController>(), registry.UIControllerDic["SheZhi"]);
    }

    [Fact]
    public void TheManagerShowsAndHidesItsNamedChildren()
    {
        UIManager registry = Registry();

        registry.SetActive("BeiBao", true);
        // A name without a matching child is ignored and does not throw.
        registry.SetActive("Missing", true);

        Assert.True(registry.Transform.Find("BeiBao")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheSpawnerCopiesItsTemplateAtItsPlaceAfterEachDrawnWaitWhileOn()
    {
        // The draws are the waits between copies. The first copy appears on the first step, the
        // second after 1.5 seconds and the third after 1 more second of running time.
        World.GameplayRandom = new ScriptedRandom().Floats(1.5f, 1f, 2f);
        var template = new GameObjectTemplate("Test/Spawned", _ => { });
        GameObject spawner = World.CreateGameObject("Spawner");
        // A place away from the origin shows that copies take the spawner's position and not a
        // default one.
        spawner.Transform.Position = new Vector3(5f, 6f, 0f);
        var spawn = spawner.AddComponent<Spawn>();
        spawn.SpawnObjectPre = template;
        // Counts root objects only, so a copy parented to the spawner would be missed. The name
        // comes from the last segment of the template's path.
        int Copies() => World.Scenes.PersistentScene.GetRootGameObjects().Count(g => g.Name == "Spawned");

        World.Step();
        Assert.Equal(1, Copies());
        World.RunFor(1.5f);
        Assert.Equal(2, Copies());
        spawn.StopSpawn();
        // Three seconds exceed the pending wait of 1, so a spawner that kept counting while
        // stopped would add a copy here.
        World.RunFor(3f);
        Assert.Equal(2, Copies());
        // The wait goes on from where it stopped.
        spawn.StartSpawn();
        // Half of the 1 second wait has run, so there is no copy yet. The next half second
        // completes it.
        World.RunFor(0.5f);
        Assert.Equal(2, Copies());
        World.RunFor(0.5f);

        Assert.Equal(3, Copies());
        Assert.All(World.Scenes.PersistentScene.GetRootGameObjects().Where(g => g.Name == "Spawned"),
            g => Assert.Equal(new Vector3(5f, 6f, 0f), g.Transform.Position));
    }

    [Fact]
    public void TheDeviceScreenShowsThePlatformsAnswersAndNoIdentifier()
    {
        GameObject screen = World.CreateUIObject("DeviceInfo");
        var info = screen.AddComponent<GetDeviceInfo>();
        // Each slot needs a text before the step, because that is when the screen writes its
        // lines.
        for (int i = 0; i < info.texts.Length; i++)
        {
            info.texts[i] = World.CreateUIObject("Text" + i, screen.Transform).AddComponent<Text>();
        }

        World.Step();

        string[] shown = info.texts.Select(t => t!.Content).ToArray();
        Assert.Equal("设备名称：" + World.App.DeviceName, shown[1]);
        Assert.Equal("操作系统：" + World.App.OperatingSystem, shown[15]);
        Assert.StartsWith("系统内存大小（单位：MB）：", shown[14]);
        // These lines keep their label but end in words saying that the value is not read.
        Assert.All(new[] { 3, 16, 17, 18, 19 }, i => Assert.EndsWith("不读取", shown[i]));
        // The search covers all the lines, so the identifier may not turn up under another label
        // either.
        Assert.DoesNotContain(shown, s => s.Contains(World.App.DeviceUniqueId, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(500f, 69f)]
    [InlineData(30f, 30f)]
    public void TheWalkerFollowsItsPathThenWalksBackToItsStart(float juLiMax, float farthest)
    {
        // The corridor is one cell high with S and T seven cells apart, so the walk out runs along
        // x only.
        var map = Engine.Navigation.AsciiMap.Parse(["##########", "#S......T#", "##########"]);
        map.Build(World);
        GameObject target = World.CreateGameObject("Target");
        target.Transform.Position = map.Marker('T');
        GameObject walkerObject = World.CreateGameObject("Walker");
        walkerObject.Transform.Position = map.Marker('S');
        Transform picture = World.CreateGameObject("Sprite", walkerObject.Transform).Transform;
        var walker = walkerObject.AddComponent<AITest>();
        walker.DuiXiangGO = target;
        walker.sprite = picture;
        // The limit decides where the walker turns. At 500 the target comes first, at about 69
        // units, while at 30 it turns back on the way.
        walker.juLiMax = juLiMax;
        float reached = 0f;

        walker.AIXunLuStart();
        World.RunUntil(() =>
        {
            // The condition doubles as a probe, keeping the greatest distance from the start until
            // the walker reports that it is returning.
            reached = Math.Max(reached, walkerObject.Transform.Position.x - map.Marker('S').x);
            return walker.IsFanHui;
        }, 400);
        Assert.InRange(reached, farthest - 2f, farthest + 2f);
        Assert.True(LogRecorder.Contains("返回"));
        // A short run gives the picture time to turn. Half a turn about y mirrors it for the walk
        // back.
        World.RunFor(0.2f);
        Assert.Equal(180f, picture.LocalEulerAngles.y, 0.01f);
        World.RunUntil(() => !walker.HasPath, 400);

        Assert.True(LogRecorder.Contains("到达终点"));
        // The walker needs to end only near its start, within 3 units.
        Assert.InRange(Vector2.Distance(walkerObject.Transform.Position, map.Marker('S')), 0f, 3f);
        walker.AIXunLuOver();
        Assert.True(LogRecorder.Contains("结束"));
    }
}
