using Cindervale.Game.Foundation;
using Cindervale.Game.Tests.UI.Fixtures;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.UI.FrontEnd;

/// <summary>
/// The portrait drawn from a character's looks: head, eyes and hair from their ids, a helmet over the hair
/// unless it is a circlet, the class icon for a class and the level unless it is 0; nothing of the face
/// without looks.
/// </summary>
public sealed class PortraitTests : FrontEndTest
{
    private const int Helmet = 42000, Circlet = 42600;

    private readonly TouXiangUI _portrait;

    public PortraitTests()
    {
        var view = new UIView(World);
        _portrait = XuanZeJiaoSeView.Portrait(view, Root.Transform, Centre, 200f);
    }

    private static Engine.Mathematics.Vector2 Centre => Engine.Mathematics.Vector2.zero;

    // Each row: the helmet id, the class, the level; then whether the helmet, hair, class icon and level show.
    [Theory]
    [InlineData(0, 0, 0, false, true, false, false)]
    [InlineData(Helmet, 3, 12, true, false, true, true)]
    [InlineData(Circlet, 1, 1, true, true, true, true)]
    [InlineData(-1, 0, 5, false, true, false, true)]
    public void The_portrait_follows_the_looks(int helmet, int profession, int level, bool helmetShown, bool hairShown, bool iconShown, bool levelShown)
    {
        _portrait.SetTouXiang(new XingXiangClass { STID = 2, YJID = 4, TFID = 7, TKID = helmet }, profession, level);

        Assert.Equal("PlayerSprite/Tou_2", _portrait.Tou!.Sprite!.PlaceholderPath);
        Assert.Equal("PlayerSprite/YanJing_4_00", _portrait.Yan!.Sprite!.PlaceholderPath);
        Assert.Equal("PlayerSprite/TouFa_7", _portrait.TouFa!.Sprite!.PlaceholderPath);
        Assert.Equal((helmetShown, hairShown, iconShown, levelShown),
            (_portrait.TouKui!.GameObject.ActiveSelf, _portrait.TouFa.GameObject.ActiveSelf, _portrait.ZhiYe!.GameObject.ActiveSelf, _portrait.LevelText!.GameObject.ActiveSelf));
        if (helmetShown)
        {
            Assert.Equal("ZhuangBeiSprite/ZB_" + helmet, _portrait.TouKui.Sprite!.PlaceholderPath);
        }

        if (levelShown)
        {
            Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), _portrait.LevelText.Content);
        }
    }

    [Fact]
    public void Without_looks_the_face_and_the_level_are_hidden_and_the_class_icon_still_follows_the_class()
    {
        _portrait.SetTouXiang(null, 5, 30);

        Assert.Equal([false, false, false, false, false],
            new[] { _portrait.Tou!, _portrait.Yan!, _portrait.TouFa!, _portrait.TouKui! }.Select(i => i.GameObject.ActiveSelf).Append(_portrait.LevelText!.GameObject.ActiveSelf));
        Assert.True(_portrait.ZhiYe!.GameObject.ActiveSelf);
        Assert.Equal("ZhiYeIcons/ZhiYeIcon_5", _portrait.ZhiYe.Sprite!.PlaceholderPath);
    }
}
