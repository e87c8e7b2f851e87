using Cindervale.Engine;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The bag galleries, laid over a map gallery (the fixture character in the camp): once the hero has
/// arrived the character is dressed in a full set (every slot worn, a belt of potions, a mount, a bag of
/// every kind of item: stacks, a locked ring, a low-quality cracked item, socketed and rare items, gems,
/// runes, a jewel, horse gear, a set piece, the unique staff, a hatched pet) and one screen is opened:
/// <list type="bullet">
/// <item>`ui-bag`: the bag window on the hero's equipment;</item>
/// <item>`ui-bag-companion`: on the companion's equipment, the companion wearing a few items;</item>
/// <item>`ui-bag-mount`: on the mount bag, overloaded with horse gear that carries affixes;</item>
/// <item>`ui-detail`: the detail panel of a socketed rare sword compared with the socketed rare sword worn;</item>
/// <item>`ui-detail-smith`: the detail panel of a potion with the blacksmith within reach;</item>
/// <item>`ui-rename`: the name dialog of the hatched pet with a Chinese name typed;</item>
/// <item>`ui-socket`: the socketing panel of a socketed armour with jewel, gem and rune rows, a jewel selected;</item>
/// <item>`ui-separate`: the separation panel of the worn sword whose sockets are full.</item>
/// </list>
/// </summary>
public static class BagGallery
{
    /// <summary>The scenes by name.</summary>
    public static readonly string[] Scenes = ["ui-bag", "ui-bag-companion", "ui-bag-mount", "ui-detail", "ui-detail-smith", "ui-rename", "ui-socket", "ui-separate"];

    /// <summary>The blacksmith of the shipped NPC sheet.</summary>
    public const int Smith = 2;

    /// <summary>Adds the part that dresses the character and opens the scene's screen once the map is entered.</summary>
    public static void Build(World world, string scene)
    {
        if (Array.IndexOf(Scenes, scene) < 0)
        {
            throw new ArgumentException($"no bag gallery \"{scene}\"", nameof(scene));
        }

        var part = world.CreateGameObject("BagGallery").AddComponent<OverMap>();
        part.Scene = scene;
    }

    private sealed class OverMap : Behaviour
    {
        public string Scene = "";

        private bool _done;

        protected override void Update()
        {
            if (_done || GameContext.Find(World) is not { } game || game.Registered<GameManager>() is not { gameIsStart: true }
                || game.UI is not { beiBaoUI: { } bag } root)
            {
                return;
            }

            _done = true;
            var set = BagGalleryFixture.Dress(game);
            switch (Scene)
            {
                case "ui-bag":
                    root.OpenCloseBeiBao(true, 0);
                    break;
                case "ui-bag-companion":
                    root.OpenCloseBeiBao(true, 0);
                    bag.OpenTongBanYe();
                    break;
                case "ui-bag-mount":
                    root.OpenCloseBeiBao(true, 0);
                    bag.OpenZuoQiYe();
                    break;
                case "ui-detail":
                    root.OpenCloseBeiBao(true, 0);
                    bag.OpenXiangQiangUI(set.RareSword, false);
                    break;
                case "ui-detail-smith":
                    root.playerUI!.npcDuiXiang = BagGalleryFixture.Npc(game, Smith);
                    root.OpenCloseBeiBao(true, 1);
                    bag.OpenXiangQiangUI(set.Potion, false);
                    break;
                case "ui-rename":
                    root.OpenCloseBeiBao(true, 0);
                    bag.OpenXiangQiangUI(set.Pet, false);
                    bag.XiangQingUIGO!.ItemXinXi!.DianJiBianJi();
                    new UITestDriver(World).Paste(root.bianJiNameUI!.ShuRuKuang!, "小火龙");
                    break;
                case "ui-socket":
                    root.OpenCloseBeiBao(true, 0);
                    bag.OpenXiangQiangUI(set.SocketedArmour, false);
                    bag.XiangQingUIGO!.ItemXinXi!.XiangQian();
                    var socketing = bag.XiangQingUIGO.ItemXinXi.xiangQianUI!;
                    socketing.Rows.FirstOrDefault(r => r.baoWuItem?.ItemLeiXing == ItemLeiXing.ZhuBao)?.DianJiXuanZe();
                    break;
                case "ui-separate":
                    root.OpenCloseBeiBao(true, 0);
                    bag.OpenXiangQiangUI(set.WornSword, false);
                    bag.XiangQingUIGO!.ItemXinXi!.XiangQian();
                    break;
            }
        }
    }
}
