/*
 * Checks how a PlayerXingXiang turns a looks record into drawn sprite layers. The constructor
 * hands the base fixture a small item table and adds the main camera, whose view the tests read. A
 * test usually builds a figure with Figure, gives it a record from Looks through SetXingXiang, and
 * asks Drawn which layer drew which sprite. Animation tests also move time on with Steps, because
 * blinks and mount frames advance only as the world steps. The record has to come first: a redraw
 * without one only writes a log line.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Creatures.Fixtures;

namespace Cindervale.Game.Tests.Creatures.Appearance;

/// <summary>The layered figure: which layers draw which sprites, the eyes' blinks and the mount's frames, at 1/64 s.</summary>
public sealed class AppearanceTests : CreatureTest
{
    /// <summary>
    /// These ids go into the item rows below and also into sprite names, such as ZB_51 for the
    /// helmet, so one constant keeps table and expected path together.
    /// </summary>
    private const int Circlet = 50;
    private const int Helmet = 51;
    private const int Armour = 52;
    private const int Gloves = 53;
    private const int Boots = 54;
    private const int Sword = 60;
    private const int Shield = 61;
    private const int HolyShield = 62;
    private const int Head = 63;
    private const int Horse = 70;
    private const int Pet = 80;

    /// <summary>
    /// Apart from the mount, the rows differ only in id and LeiXing, so LeiXing is what tells a
    /// circlet from a helmet or a shield from a sword. In the mount's row, GaoDu is the riding
    /// height, XianShiJiao hides the left foot and shows the right, and the 0.5 and 0.25 are the
    /// seconds per idle and moving frame.
    /// </summary>
    public AppearanceTests()
        : base(new CombatSheets()
            .Item($"ID={Circlet} LeiXing=106")
            .Item($"ID={Helmet} LeiXing=100")
            .Item($"ID={Armour} LeiXing=101")
            .Item($"ID={Gloves} LeiXing=103")
            .Item($"ID={Boots} LeiXing=104")
            .Item($"ID={Sword} LeiXing=0")
            .Item($"ID={Shield} LeiXing=102")
            .Item($"ID={HolyShield} LeiXing=109")
            .Item($"ID={Head} LeiXing=110")
            .Item($"ID={Horse} LeiXing=112 GaoDu=14 XianShiJiao=false,true DongHua_D=2,0.5 DongHua_M=3,0.25")
            .Item($"ID={Pet} LeiXing=111")
            .Build())
    {
        // Drawn reads the frame's main view, so a camera with the main tag must exist before any
        // test looks at a figure.
        var camera = World.CreateGameObject("Main Camera");
        camera.Tag = Engine.Rendering.Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Engine.Rendering.Camera>();
    }

    /// <summary>
    /// The holder is picked to fit the kind: a Screen figure hangs under a UI object, any other
    /// kind under a plain game object.
    /// </summary>
    private PlayerXingXiang Figure(FigureKind kind = FigureKind.Hero)
    {
        var holder = kind == FigureKind.Screen ? World.CreateUIObject("Screen") : World.CreateGameObject("Holder");
        return FigureTemplate.Build(holder.Transform, kind);
    }

    /// <summary>
    /// The body, eye and hair ids are deliberately distinct, so a mix-up shows in the sprite name:
    /// Shen_2, YanJing_3_00, TouFa_4. A slot left at 0 is empty.
    /// </summary>
    private static XingXiangClass Looks(int tk = 0, int yf = 0, int sb = 0, int zu = 0, int zs = 0, int ys = 0, int zq = 0, int cw = 0) =>
        new() { STID = 2, YJID = 3, TFID = 4, TKID = tk, YFID = yf, SBID = sb, ZUID = zu, ZSID = zs, YSID = ys, ZQID = zq, CWID = cw };

    /// <summary>
    /// The tests compare with Assert.Same, so they rely on a path giving the very Sprite instance
    /// that the figure drew.
    /// </summary>
    private Sprite S(string path) => World.Resources.Load<Sprite>(path)!;

    /// <summary>"layer=sprite" for every quad of the main view that one of the figure's layers drew.</summary>
    private Dictionary<string, Sprite> Drawn(PlayerXingXiang figure)
    {
        // Render commands carry only the id of their source, so the renderers are indexed by id to
        // get back to a layer name. A layer missing from the result issued no command, which is
        // how the tests recognise a hidden one.
        var layers = figure.GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).ToDictionary(r => r.Id);
        var drawn = new Dictionary<string, Sprite>();
        foreach (var command in World.BuildRenderFrame().Main!.World.Commands)
        {
            if (layers.TryGetValue(command.SourceId, out var layer))
            {
                drawn[layer.GameObject.Name] = command.Sprite!;
            }
        }

        return drawn;
    }

    [Fact]
    public void A_bare_figure_draws_the_body_type_with_hair_eyes_and_shadow_and_no_gear()
    {
        var figure = Figure();
        figure.SetXingXiang(Looks(), true, true, true, true);
        var drawn = Drawn(figure);

        Assert.Same(S("PlayerSprite/Tou_2"), drawn["Tou"]);
        Assert.Same(S("PlayerSprite/TouFa_4"), drawn["TouFa"]);
        Assert.Same(S("PlayerSprite/YanJing_3_00"), drawn["YanJing"]);
        Assert.Same(S("PlayerSprite/Shen_2"), drawn["Shen"]);
        Assert.Same(S("PlayerSprite/Shou_2"), drawn["Shou_L"]);
        Assert.Same(S("PlayerSprite/Shou_2"), drawn["Shou_R"]);
        Assert.Same(S("PlayerSprite/Jiao_L_2"), drawn["Jiao_L"]);
        Assert.Same(S("PlayerSprite/Jiao_R_2"), drawn["Jiao_R"]);
        Assert.Same(S(FigureTemplate.YingZiSprite), drawn["YingZi"]);
        foreach (string hidden in new[] { "TouKui", "WuQi_L", "WuQi_R", "ZuoQi", "ChongWu", "YouLing", "ChiBang" })
        {
            Assert.False(drawn.ContainsKey(hidden), hidden);
        }
    }

    /// <summary>
    /// Both items draw in the TouKui layer. The helmet, LeiXing 100, takes the hair away, and the
    /// circlet, LeiXing 106, leaves it.
    /// </summary>
    [Theory]
    [InlineData(Circlet, true)]
    [InlineData(Helmet, false)]
    public void A_circlet_keeps_the_hair_and_any_other_helmet_hides_it(int helmet, bool hair)
    {
        var figure = Figure();
        figure.SetXingXiang(Looks(tk: helmet), true, true, true, true);
        var drawn = Drawn(figure);

        Assert.Same(S("ZhuangBeiSprite/ZB_" + helmet), drawn["TouKui"]);
        Assert.Equal(hair, drawn.ContainsKey("TouFa"));
    }

    [Fact]
    public void Worn_gear_draws_its_items_and_each_hidden_part_falls_back_to_the_body_type()
    {
        var figure = Figure();
        figure.SetXingXiang(Looks(tk: Helmet, yf: Armour, sb: Gloves, zu: Boots), true, true, true, true);
        var drawn = Drawn(figure);
        Assert.Same(S("ZhuangBeiSprite/ZB_" + Armour), drawn["Shen"]);
        Assert.Same(S("ZhuangBeiSprite/ZB_" + Gloves), drawn["Shou_L"]);
        // Boots have a sprite for each side, ZB_54_L and ZB_54_R, while the gloves' sprite name
        // carries no side.
        Assert.Same(S("ZhuangBeiSprite/ZB_" + Boots + "_L"), drawn["Jiao_L"]);
        Assert.Same(S("ZhuangBeiSprite/ZB_" + Boots + "_R"), drawn["Jiao_R"]);

        // The second argument says whether the part is shown, so false hides it. The record still
        // names the item, and no redraw is requested here, so SetYinCang has to update the layers
        // itself.
        figure.SetYinCang(ZhuangBeiBuWei.YiFu, false);
        figure.SetYinCang(ZhuangBeiBuWei.ShouTao, false);
        figure.SetYinCang(ZhuangBeiBuWei.XieZi, false);
        figure.SetYinCang(ZhuangBeiBuWei.Tou, false);
        drawn = Drawn(figure);
        Assert.Same(S("PlayerSprite/Shen_2"), drawn["Shen"]);
        Assert.Same(S("PlayerSprite/Shou_2"), drawn["Shou_R"]);
        Assert.Same(S("PlayerSprite/Jiao_L_2"), drawn["Jiao_L"]);
        Assert.False(drawn.ContainsKey("TouKui"));
        Assert.Same(S("PlayerSprite/TouFa_4"), drawn["TouFa"]);
        Assert.False(figure.GetXianShi(ZhuangBeiBuWei.YiFu));
    }

    [Fact]
    public void A_slot_never_asked_counts_as_shown_and_is_remembered()
    {
        var figure = Figure();
        // This must be checked before GetXianShi is called, because asking is what stores the
        // entry.
        Assert.DoesNotContain(ZhuangBeiBuWei.ChongWu, figure.xianShiDic.Keys);
        Assert.True(figure.GetXianShi(ZhuangBeiBuWei.ChongWu));
        Assert.True(figure.xianShiDic[ZhuangBeiBuWei.ChongWu]);
    }

    /// <summary>
    /// Both shields and the head item cover the right hand, so its own layer goes away; a sword
    /// leaves it visible. The left hand is unaffected by what the right one holds.
    /// </summary>
    [Theory]
    [InlineData(Shield, false)]
    [InlineData(HolyShield, false)]
    [InlineData(Head, false)]
    [InlineData(Sword, true)]
    public void What_the_right_hand_holds_decides_whether_the_hand_shows(int item, bool hand)
    {
        var figure = Figure();
        figure.SetXingXiang(Looks(ys: item), true, true, true, true);
        var drawn = Drawn(figure);

        Assert.Same(S("ZhuangBeiSprite/ZB_" + item), drawn["WuQi_R"]);
        Assert.Equal(hand, drawn.ContainsKey("Shou_R"));
        Assert.True(drawn.ContainsKey("Shou_L"));
    }

    [Fact]
    public void A_weapon_hidden_by_the_fight_stays_hidden_across_redraws_until_shown_again()
    {
        var figure = Figure();
        figure.SetXingXiang(Looks(zs: Sword, ys: Sword), true, true, true, true);
        // This hiding outlasts GengXinXingXiang, and only XianShiWuQi_R ends it. Both hands hold
        // the same sword, so the check on WuQi_L shows that one side alone was hidden.
        figure.YinCangWuQi_R();
        figure.GengXinXingXiang();
        Assert.False(Drawn(figure).ContainsKey("WuQi_R"));
        Assert.True(Drawn(figure).ContainsKey("WuQi_L"));

        figure.XianShiWuQi_R();
        Assert.True(Drawn(figure).ContainsKey("WuQi_R"));

        // Hidden for now only: the next redraw shows it again.
        figure.YinCangWuQi(false, false);
        Assert.False(Drawn(figure).ContainsKey("WuQi_L"));
        figure.GengXinXingXiang();
        Assert.True(Drawn(figure).ContainsKey("WuQi_L"));

        // Showing a hand without a weapon draws nothing there.
        figure.SetXingXiang(Looks(), true, true, true, true);
        figure.XianShiWuQi_L();
        Assert.False(Drawn(figure).ContainsKey("WuQi_L"));
    }

    [Fact]
    public void A_mount_shows_its_frames_hides_the_shadow_and_shows_the_feet_by_its_row()
    {
        var figure = Figure();
        figure.SetXingXiang(Looks(zq: Horse), true, true, true, true);
        // The mount's first frame is put on its layer by a step, so one has to pass before the
        // view is read.
        Steps(1);
        var drawn = Drawn(figure);

        Assert.Same(S("ZhuangBeiSprite/ZB_70_D_00"), drawn["ZuoQi"]);
        Assert.False(drawn.ContainsKey("YingZi"));
        Assert.False(drawn.ContainsKey("Jiao_L"));
        Assert.True(drawn.ContainsKey("Jiao_R"));

        // Taking the mount away needs no step: the new record alone brings back the shadow and the
        // left foot.
        figure.SetXingXiang(Looks(), true, true, true, true);
        drawn = Drawn(figure);
        Assert.False(drawn.ContainsKey("ZuoQi"));
        Assert.True(drawn.ContainsKey("YingZi"));
        Assert.True(drawn.ContainsKey("Jiao_L"));
    }

    [Fact]
    public void A_screen_figure_rides_the_mounts_height_and_drops_to_0_without_one()
    {
        var figure = Figure(FigureKind.Screen);
        Assert.NotNull(figure.UIRT);
        figure.SetXingXiang(Looks(zq: Horse), true, true, true, true);
        // The 14 is the GaoDu of the mount's row. It moves both the figure's own rectangle and the
        // inner PlayerTrans, and both must return to 0 when the mount goes.
        Assert.Equal(14f, figure.UIRT!.AnchoredPosition.y);
        Assert.Equal(14f, figure.PlayerTrans!.LocalPosition.y);

        figure.SetXingXiang(Looks(), true, true, true, true);
        Assert.Equal(0f, figure.UIRT.AnchoredPosition.y);
        Assert.Equal(0f, figure.PlayerTrans.LocalPosition.y);
    }

    [Fact]
    public void A_world_figure_never_rides_higher()
    {
        var figure = Figure();
        figure.SetXingXiang(Looks(zq: Horse), true, true, true, true);
        Assert.Null(figure.UIRT);
        Assert.Equal(0f, figure.PlayerTrans!.LocalPosition.y);
    }

    /// <summary>
    /// For 0 and -1 the lookup finds no layer and leaves null, so the comparison passes only if
    /// nothing was drawn.
    /// </summary>
    [Theory]
    [InlineData(Pet, "ChongWuSprites/ChongWu_80_1")]
    [InlineData(0, null)]
    [InlineData(-1, null)]
    public void The_pet_layer_shows_only_for_a_pet_id_above_0(int pet, string? sprite)
    {
        var figure = Figure(FigureKind.Screen);
        figure.SetXingXiang(Looks(cw: pet), true, true, true, true);
        Drawn(figure).TryGetValue("ChongWu", out var drawn);
        Assert.Same(sprite is null ? null : S(sprite), drawn);
    }

    [Fact]
    public void A_figure_without_a_pet_layer_ignores_the_pet()
    {
        var figure = Figure(FigureKind.Hero);
        Assert.Null(figure.ChongWu);
        figure.SetXingXiang(Looks(cw: Pet), true, true, true, true);
        // With no pet layer to look up by name, the test searches every drawn sprite for the pet's
        // picture.
        Assert.DoesNotContain(S("ChongWuSprites/ChongWu_" + Pet + "_1"), Drawn(figure).Values);
    }

    [Fact]
    public void The_ghost_figure_replaces_the_living_one_and_back()
    {
        var figure = Figure();
        figure.SetXingXiang(Looks(), true, true, true, true);
        figure.SetYouLing(true);
        var drawn = Drawn(figure);
        // Shen stands for the living figure here: it must vanish while the ghost shows and return
        // afterwards.
        Assert.Same(S(FigureTemplate.YouLingSprite), drawn["YouLing"]);
        Assert.False(drawn.ContainsKey("Shen"));

        figure.SetYouLing(false);
        drawn = Drawn(figure);
        Assert.False(drawn.ContainsKey("YouLing"));
        Assert.True(drawn.ContainsKey("Shen"));
    }

    [Fact]
    public void A_redraw_without_a_record_writes_its_line_and_changes_nothing()
    {
        var figure = Figure();
        // The figure never received a record, so the redraw has to stop after logging. The
        // expected line is declared before the call that writes it.
        ExpectLog(LogLevel.Info, "空！");
        figure.GengXinXingXiang();
        Assert.Null(figure.xingXiang);
    }

    [Fact]
    public void The_tint_reaches_every_layer_but_the_shadow_and_the_pet_and_starts_white()
    {
        var figure = Figure(FigureKind.Screen);
        figure.SetXingXiang(Looks(cw: Pet), true, true, true, true);
        figure.SetColor(Color.red);
        Assert.Equal(Color.red, figure.Shen!.Color);
        Assert.Equal(Color.red, figure.ZuoQi!.Color);
        Assert.Equal(Color.white, figure.YingZi!.Color);
        Assert.Equal(Color.white, figure.ChongWu!.Color);

        var fresh = Figure();
        // The colour is set before this figure has taken a step. Its first step puts white back,
        // so a tint given that early is lost.
        fresh.Shen!.Color = Color.red;
        Steps(1);
        Assert.Equal(Color.white, fresh.Shen.Color);
    }

    /// <summary>
    /// At 64 steps a second the blink starts at step 128 (2 s), and the frames change at steps 192,
    /// 256 and 320, which are 3, 4 and 5 s.
    /// </summary>
    [Fact]
    public void Eyes_blink_first_after_2_s_then_show_frames_1_2_0_one_second_apart()
    {
        var figure = Figure();
        figure.SetXingXiang(Looks(), true, true, true, true);
        var eyes = figure.YanJingWaiXiang!;
        var frames = new List<(int Step, int Frame)>();
        int blinkStep = 0;
        for (int step = 1; step <= 320; step++)
        {
            // The state is read before and after each single step, so a change is booked to the
            // exact step that caused it.
            int before = eyes.xiaBiao;
            bool wasBlinking = eyes.isZhaYan;
            Steps(1);
            if (!wasBlinking && eyes.isZhaYan && blinkStep == 0)
            {
                blinkStep = step;
            }

            if (eyes.xiaBiao != before)
            {
                frames.Add((step, eyes.xiaBiao));
            }
        }

        Assert.Equal(128, blinkStep);
        Assert.Equal([(192, 1), (256, 2), (320, 0)], frames);
        Assert.False(eyes.isZhaYan);
        // Once the blink is over a new wait is chosen, and the test accepts any length from 2 to 6
        // s.
        Assert.InRange(eyes.jianGeTime, 2f, 6f);
        Assert.Same(S("PlayerSprite/YanJing_3_00"), figure.YanJing!.Sprite);
    }

    [Fact]
    public void Choosing_an_eye_set_again_restarts_the_wait()
    {
        var figure = Figure();
        figure.SetXingXiang(Looks(), true, true, true, true);
        // The two runs add up to 200 steps, well past the 128 at which a blink would start. Only a
        // wait restarted by SetID, with 100 steps behind it, leaves the eyes still.
        Steps(100);
        figure.YanJingWaiXiang!.SetID(5);
        Steps(100);
        Assert.False(figure.YanJingWaiXiang.isZhaYan);
        Assert.Same(S("PlayerSprite/YanJing_5_00"), figure.YanJing!.Sprite);
    }

    /// <summary>
    /// The idle frame time is 0.5 s, or 32 steps; a factor of 2 stretches it to 64, so a larger
    /// factor means slower frames.
    /// </summary>
    [Theory]
    [InlineData(1f, 32)]
    [InlineData(2f, 64)]
    public void The_mounts_idle_frames_last_their_time_times_the_factor(float factor, int stepsPerFrame)
    {
        var figure = Figure();
        figure.SetXingXiang(Looks(zq: Horse), true, true, true, true);
        figure.SetZuoQiSpeed(factor);
        var changes = new List<int>();
        string? last = null;
        // The loop runs one step beyond two frame times, 65 or 129 steps, because the second
        // change shows only on that last step.
        for (int step = 1; step <= stepsPerFrame * 2 + 1; step++)
        {
            Steps(1);
            string shown = figure.ZuoQi!.Sprite!.Name;
            if (shown != last)
            {
                changes.Add(step);
                last = shown;
            }
        }

        // Step 1 shows frame 0; the index advances when the timer reaches the frame time, and the next step shows it.
        Assert.Equal([1, stepsPerFrame + 1, (stepsPerFrame * 2) + 1], changes);
    }

    [Fact]
    public void A_moving_mount_plays_its_moving_frames_and_standing_again_restarts_the_idle_set()
    {
        var figure = Figure();
        figure.SetXingXiang(Looks(zq: Horse), true, true, true, true);
        // Forty steps go past the 32 of the first idle frame, so the mount is in its second frame
        // when it starts to move.
        Steps(40);
        Assert.Same(S("ZhuangBeiSprite/ZB_70_D_01"), figure.ZuoQi!.Sprite);

        figure.PlayZuoQiMove(true);
        Steps(1);
        Assert.Same(S("ZhuangBeiSprite/ZB_70_M_00"), figure.ZuoQi!.Sprite);
        // A moving frame lasts 0.25 s, or 16 steps. The first step showed frame 0, so 16 more
        // bring up frame 1.
        Steps(16);
        Assert.Same(S("ZhuangBeiSprite/ZB_70_M_01"), figure.ZuoQi!.Sprite);

        figure.PlayZuoQiMove(false);
        Steps(1);
        // The idle set begins again at frame 0 and does not resume at the frame it had reached
        // before the move.
        Assert.Same(S("ZhuangBeiSprite/ZB_70_D_00"), figure.ZuoQi!.Sprite);
        Assert.Equal(0.5f, figure.zuoQiYangShi!.DaiJiSpeed);
        Assert.Equal(0.25f, figure.zuoQiYangShi.MoveSpeed);
    }

    [Fact]
    public void Without_a_mount_shown_the_move_and_speed_calls_change_nothing()
    {
        var figure = Figure();
        figure.SetXingXiang(Looks(), true, true, true, true);
        // Calls made without a mount are dropped, not kept for later: the moving flag stays false
        // and the factor stays at 1.
        figure.PlayZuoQiMove(true);
        figure.SetZuoQiSpeed(3f);
        Assert.False(figure.zuoQiYangShi!.isYiDong);
        Assert.Equal(1f, figure.zuoQiYangShi.suDuBeiLv);
    }

    [Fact]
    public void A_figure_sorts_as_one_unit()
    {
        var figure = Figure();
        // The group is looked up on the figure's own object, so it has to sit at the root and not
        // on one of the layers.
        Assert.NotNull(figure.GameObject.GetComponent<SortingGroup>());
    }
}
