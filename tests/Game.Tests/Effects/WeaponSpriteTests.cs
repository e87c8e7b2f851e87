using Cindervale.Game.Combat;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Fixtures;
using Cindervale.Game.Tests.Tables;

namespace Cindervale.Game.Tests.Effects;

/// <summary>The picture of a shot by the shooter's weapon, over the shipped items.</summary>
public sealed class WeaponSpriteTests
{
    [Theory]
    [InlineData(0, "Ci_00")]
    [InlineData(40200, "JianShi_00")] // a crossbow shoots arrows
    [InlineData(40900, "TouZhi_40900")] // any other weapon is thrown as itself
    public void A_shot_shows_an_arrow_for_a_bow_and_the_weapon_itself_otherwise(int itemId, string sprite)
    {
        using TestGame game = TestGame.Create(ShippedTables.Load());
        ItemClass? weapon = itemId == 0 ? null : new ItemClass(game.Items, itemId, ItemQuality.Noraml, ItemGuiShu.Player, 1);

        Assert.Equal(sprite, TouZhiWu.WeaponSprite(weapon));
    }
}
