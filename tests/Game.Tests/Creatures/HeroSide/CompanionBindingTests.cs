/*
 * Runs the path from a saved account to a bound companion creature. The constructor logs in, adds
 * and loads a character, hangs a companion record on its save and initialises the player model,
 * and only then builds the hero and companion creatures. It stops short of the hero's own Init, so
 * each test can change settings or add a pet before triggering the binding. After that the tests
 * compare three holders of the same state: the save's record, the companion model and the
 * creature.
 */
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Creatures.HeroSide.Fixtures;
using Cindervale.Game.Tests.Saves;
using static Cindervale.Game.Tests.Creatures.HeroSide.Fixtures.FighterSheets;

namespace Cindervale.Game.Tests.Creatures.HeroSide;

/// <summary>A loaded character with a hired companion: the hero's first initialisation binds the companion, which is then its model's body.</summary>
public sealed class CompanionBindingTests : FighterTest
{
    private readonly TestHero _hero;
    private readonly TestTongBan _companion;

    public CompanionBindingTests()
        : base(FighterSheets.Build())
    {
        SaveModelFixture.LogIn(Context.Data, "abc", "pw");
        SaveModelFixture.AddCharacter(Context.Data, "勇者", Warrior);
        Context.Data.LoadPlayerDate(0);
        Context.Data.PlayerDate!.PLV = 30;
        Context.Data.PlayerDate.TB = Record(level: 8);
        Assert.True(Context.Player.Init());

        _hero = Hero(new Vector2(120f, 80f));
        // Starts well away from the hero at (120, 80), so a matching position later can only come
        // from being placed there.
        _companion = Companion(new Vector2(400f, 400f), _hero);
        _hero.tongBanDuiXiang = _companion;
    }

    [Fact]
    public void After_the_heros_first_init_the_model_holds_the_record_and_the_companion_stands_beside_the_hero()
    {
        _hero.Init();

        Assert.Same(Context.Data.PlayerDate!.TB, Context.TongBan.TongBanDate);
        Assert.True(_companion.GameObject.ActiveSelf);
        Assert.Equal(_hero.Transform.Position, _companion.Transform.Position);
        Assert.Same(Context.TongBan, _companion.playerManager);
        Assert.Same(_companion, Context.Neighbours.CompanionBody.Current);
        Assert.Equal(PlayerState.idle, _companion.State);
    }

    [Fact]
    public void A_resting_companion_stays_hidden_with_the_model_bound()
    {
        // Must come before the hero's Init, which reads the setting when it decides whether the
        // companion appears.
        Context.Player.SheZhi.SetCanZhan(false);
        _hero.Init();

        // The fixture activated the companion, so being inactive here is the work of the hero's
        // Init.
        Assert.False(_companion.GameObject.ActiveSelf);
        Assert.Same(Context.Data.PlayerDate!.TB, Context.TongBan.TongBanDate);
        Assert.DoesNotContain("init", _companion.Calls);
        Assert.Equal(new Vector3(400f, 400f, 0f), _companion.Transform.Position);
    }

    [Fact]
    public void The_models_pushes_reach_the_bound_companion_and_stop_once_it_is_destroyed()
    {
        _hero.Init();
        // Drops the calls recorded during binding, so the "init" found below is a later one.
        _companion.Calls.Clear();
        Context.TongBan.Init();
        Context.Neighbours.CompanionBody.Current.Init();
        Assert.Contains("init", _companion.Calls);

        World.Destroy(_companion.GameObject);
        Steps(1);
        Assert.False(Context.Neighbours.CompanionBody.IsBound);
    }

    [Fact]
    public void A_hidden_gear_part_reaches_the_fighting_companions_figure()
    {
        _hero.Init();
        Context.Player.SheZhi.SetZhuangBeiXianShi(1, false);

        Assert.False(_companion.playerXingXiang!.GetXianShi(ZhuangBeiBuWei.YiFu));
        Assert.False(_hero.playerXingXiang!.GetXianShi(ZhuangBeiBuWei.YiFu));
    }

    [Fact]
    public void A_hatching_egg_refreshes_the_heros_pet()
    {
        var pet = Pet(new Vector2(130f, 80f), _hero.Transform);
        _hero.chongWuDuiXiang = pet;
        _hero.Init();
        var egg = new ItemClass(Context.ItemRules, new ItemsData { ID = PetEgg, SL = 1, NJ = 100, GSID = (int)ItemGuiShu.Player });
        Context.Player.SetZhuangBei(ZhuangBeiBuWei.ChongWu, egg);
        // Settles the pet on the unhatched egg first. The test does not call this again, so the
        // change seen after hatching comes from the egg itself.
        pet.SetChongWu();
        Assert.False(pet.jianCe!.Enabled);

        // 10 is the egg's full hatching time in the sheet, so a single call completes it.
        egg.AddFuHua(10f);

        Assert.True(egg.IsFuHua);
        Assert.True(pet.jianCe.Enabled);
        Assert.Same(World.Resources.Load<Engine.Rendering.Sprite>(ChongWu.SpritePrefix + PetEgg + "_1"), pet.ChongWuSprite!.Sprite);
    }
}
