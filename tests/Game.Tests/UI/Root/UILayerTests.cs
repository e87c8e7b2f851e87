using Cindervale.Engine.UI;
using Cindervale.Game.Tests.UI.Fixtures;

namespace Cindervale.Game.Tests.UI.Root;

/// <summary>
/// The root's layers stack bottom to top: panels, loading screen, banners, tips and toasts, reward and
/// text panels, forced dialog, waiting overlay, save indicator; the modal ones hold a full-screen image
/// that catches the pointer, and what is above them stays in reach.
/// </summary>
public sealed class UILayerTests : UITest
{
    [Fact]
    public void The_layers_draw_in_order_each_above_the_one_before()
    {
        string[] order = ["UIRoot", "LoadingUI", "Banners", "Tips", "Panels", "QiangZhiTiShi", "DengDaiTiShi", "SaveTiShi"];
        var canvases = Root.GameObject.GetComponentsInChildren<Canvas>(includeInactive: true).ToDictionary(c => c.GameObject.Name);

        var sorting = order.Select(name => canvases[name].SortingOrder).ToArray();

        Assert.Equal(sorting.Order(), sorting);
        Assert.Equal(order.Length, sorting.Distinct().Count());
        Assert.All(order.Skip(1), name => Assert.True(canvases[name].OverrideSorting));
    }

    [Theory]
    [InlineData("LoadingUI")]
    [InlineData("QiangZhiTiShi")]
    [InlineData("DengDaiTiShi")]
    public void A_modal_layer_starts_with_a_full_screen_image_that_catches_the_pointer(string layer)
    {
        var blocker = Driver.Find($"Persistent/UIRoot/{(layer == "LoadingUI" ? "" : "TiShi/")}{layer}/Blocker")!;
        var image = blocker.GetComponent<Image>()!;
        var rt = blocker.RectTransform!;

        Assert.True(image.RaycastTarget);
        Assert.Equal(0, blocker.Transform.SiblingIndex);
        Assert.Equal((Engine.Mathematics.Vector2.zero, Engine.Mathematics.Vector2.one), (rt.AnchorMin, rt.AnchorMax));
        Assert.Equal((Engine.Mathematics.Vector2.zero, Engine.Mathematics.Vector2.zero), (rt.OffsetMin, rt.OffsetMax));
    }

    [Fact]
    public void A_dialog_shown_over_the_loading_screen_can_be_answered()
    {
        int answered = 0;
        Root.OpenCloseLoading(true);
        Tips.SetQiangZhiTiShi("网络错误", "重试？", "重试", () => answered++);

        Driver.Click("Persistent/UIRoot/TiShi/QiangZhiTiShi/Kuang/Button_R");

        Assert.Equal(1, answered);
    }
}
