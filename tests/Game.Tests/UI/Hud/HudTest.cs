using Cindervale.Engine;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Fixtures;
using Cindervale.Game.Tests.UI.Bag;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.UI.Hud;

/// <summary>
/// The HUD's fixture: the screen fixture's game with the real HUD opened through the UI root (as the game
/// controller opens it once the hero is placed), the hero's and the companion's recording bodies, helpers to
/// wear a belt of potions, hire a companion, carry skills, and stand NPCs of a kind by the hero.
/// </summary>
public abstract class HudTest : BagTest
{
    /// <summary>The 4-cell belt of the shipped sheet.</summary>
    internal const int Belt = 32000;

    /// <summary>The life and mana potions.</summary>
    internal const int HpPotion = 1, MpPotion = 2;

    protected HudTest()
    {
        // In a map: the first scene's language screen is put away, the HUD opened.
        Root.OpenCloseSetYuYanUI(false);
        Hero.AddHPData(Hero.HPMax);
        Hero.AddMPData(Hero.MPMax);
        Root.OpenClosePlayerUI(true);
        Advance(1f / 64f);
    }

    protected PlayerUIXinXi HudUI => Root.playerUI!;

    internal RecordingBody HeroBody => Game.Fakes.Hero;

    internal RecordingBody CompanionBody => Game.Fakes.Companion;

    internal string ErrorTip => LastError;

    /// <summary>Wears a belt and puts potions in it, in order.</summary>
    internal List<ItemClass> WearBelt(int belt, params (int Id, int Count)[] potions)
    {
        Worn(ZhuangBeiBuWei.YaoDai, belt);
        var added = new List<ItemClass>();
        foreach (var (id, count) in potions)
        {
            var potion = Item(id, ItemQuality.Noraml, count);
            Hero.AddYaoDaiItem(potion);
            added.Add(Hero.YaoDaiItemList.Last());
        }

        HudUI.TongBuYaoDai();
        return added;
    }

    /// <summary>A real NPC object of a kind with its model, by the shipped sheet.</summary>
    internal NPC NpcOfKindNamed(int kind, string name)
    {
        var npc = BagGalleryFixture.Npc(Game.Context, NpcOfKind[kind]);
        npc.GameObject.Name = name;
        return npc;
    }

    /// <summary>The hero's life lowered to a share of its maximum.</summary>
    internal void HeroLifeAt(float share)
    {
        long target = (long)(Hero.HPMax * share);
        Hero.RemoveHPData(Hero.HP - target);
    }

    protected static bool Shown(Component? part) => part is not null && part.GameObject.ActiveSelf;

    protected static bool Shown(GameObject? part) => part is not null && part.ActiveSelf;
}
