using Cindervale.Engine;
using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.UI;

/// <summary>
/// The front-end screens' galleries, each built by the screens' own code on the gallery's store: the
/// language screen with its list open (`ui-language`), the login screen of a new device with a masked
/// password typed (`ui-login`), registration with the code the server gave (`ui-register`), the story in
/// the middle of its scroll (`ui-story`), character select with two characters and empty slots
/// (`ui-select`), creation with a class, looks and a name chosen (`ui-create`) and the deletion dialog over
/// select (`ui-delete`). No server runs in a gallery, so what a reply would show is set where it shows.
/// </summary>
public static class FrontEndGallery
{
    /// <summary>The account and password the login gallery has typed.</summary>
    public const string Account = "player@example.com", Password = "secret77";

    /// <summary>The code the registration gallery shows.</summary>
    public const string Code = "482913";

    /// <summary>The second character of the select gallery.</summary>
    public const string SecondName = "阿月";

    /// <summary>The name the creation gallery has typed.</summary>
    public const string NewName = "星辰";

    /// <summary>Where the story's text stands in its gallery: three quarters of its way up, most of it on the screen.</summary>
    public static readonly Vector2 StoryAt = new(0f, GuShiUI.StartPosition.y / 4f);

    /// <summary>The language screen with its drop-down open.</summary>
    public static void Language(World world)
    {
        var root = GameWorld.FirstScene.Build(world).Screens;
        root.setZhiYuYanUI!.GameObject.SetActive(true);
        After(world, 2, () => root.setZhiYuYanUI.languageDropdown?.GetComponent<Engine.UI.Dropdown>()?.Show());
    }

    /// <summary>The login screen of a device with no account: both fields typed, the password masked.</summary>
    public static void Login(World world)
    {
        var root = Start(world);
        var login = root.kaiShiUI!.dengLuUI!;
        login.ZhangHao!.Text = Account;
        login.MiMa!.Text = Password;
        login.toggle!.IsOn = true;
    }

    /// <summary>Registration over the login screen, its fields typed and the code shown.</summary>
    public static void Register(World world)
    {
        var root = Start(world);
        var start = root.kaiShiUI!;
        start.OpenCloseZhuCeUI(true);
        var form = start.zhuCeUI!;
        form.ZhangHao!.Text = Account;
        form.MiMa_00!.Text = Password;
        form.MiMa_01!.Text = Password;
        form.MiMa_YZ!.Text = Code;
        // The code request has no server to answer it here: the code stands where the reply would put it.
        After(world, 3, () => form.YanZhengMaText!.Content = Code);
    }

    /// <summary>The story half way through its scroll, held there.</summary>
    public static void Story(World world)
    {
        var root = Start(world);
        var start = root.kaiShiUI!;
        start.OpenCloseDengLuUI(false);
        start.OpenCloseGuShiUI(true);
        var story = start.guShiUI!;
        world.Tweens.Kill(story.neiRongRT!);
        story.neiRongRT!.AnchoredPosition = StoryAt;
    }

    /// <summary>Character select with the fixture's warrior and a second character; the other slots empty.</summary>
    public static void Select(World world) => OpenSelect(world);

    /// <summary>Creation with the ranger chosen, other looks and a name typed.</summary>
    public static void Create(World world)
    {
        var start = OpenSelect(world).kaiShiUI!;
        start.OpenCloseJiaoSeUI(false);
        start.OpenCloseChuangJianUI(true);
        var creation = start.chuangJianUI!;
        creation.SetZhiYeID(3);
        for (int i = 0; i < 4; i++)
        {
            creation.ChangeLooks(ChuangJianUI.LooksPart.Hair, 1);
        }

        creation.ChangeLooks(ChuangJianUI.LooksPart.Body, -1);
        creation.niChengKuang!.Text = NewName;
    }

    /// <summary>The deletion dialog over character select, for the first slot.</summary>
    public static void Delete(World world)
    {
        var select = OpenSelect(world).kaiShiUI!.xuanZeJiaoSeUI!;
        select.ShanChu(0);
    }

    // The first scene on a device that has no account yet, past the language screen, with the start screen
    // opened as the version check opens it and the once-per-start notice put away.
    private static GameUIManager Start(World world)
    {
        var scene = GameWorld.FirstScene.Build(world);
        var root = scene.Screens;
        root.setZhiYuYanUI?.GameObject.SetActive(false);
        root.OpenCloseStartUI(true);
        scene.Tips.CloseGameObject(scene.Tips.wenBenTiShiGO);
        return root;
    }

    // Character select on the fixture save, with a second character added.
    private static GameUIManager OpenSelect(World world)
    {
        var scene = ScreenGallery.FirstScene(world);
        var game = GameContext.Of(world);
        var second = new DataXinXi
        {
            DID = game.Data.GameDate!.PDID + 1,
            PName = SecondName,
            PZYID = 2,
            PLV = 12,
            CJTime = 1_767_100_000,
            PXX = new XingXiangClass { STID = 2, TFID = 7, YJID = 3 },
        };
        game.Data.ChuangJianNewPlayer(second);
        var root = scene.Screens;
        root.kaiShiUI!.GameObject.SetActive(true);
        root.kaiShiUI.OpenCloseJiaoSeUI(true);
        return root;
    }

    // Runs an action a few frames after the scene starts (once the screens have run their first frame).
    internal static void After(World world, int frames, Action action) =>
        world.CreateGameObject("GalleryStep").AddComponent<Step>().Set(frames, action);

    private sealed class Step : Behaviour
    {
        private int _frames;
        private Action? _action;

        public void Set(int frames, Action action)
        {
            _frames = frames;
            _action = action;
        }

        protected override void Update()
        {
            if (_action is null || --_frames > 0)
            {
                return;
            }

            var action = _action;
            _action = null;
            action();
        }
    }
}
