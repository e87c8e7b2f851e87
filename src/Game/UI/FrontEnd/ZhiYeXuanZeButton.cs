using System.Globalization;
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>One class button of character creation: its class's name, white while chosen and grey otherwise; a tap chooses it.</summary>
public class ZhiYeXuanZeButton : Behaviour
{
    /// <summary>The tint of the chosen class's button.</summary>
    public static readonly Color Chosen = new(1f, 1f, 1f, 1f);

    /// <summary>The tint of the other buttons.</summary>
    public static readonly Color NotChosen = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>The class, 1 to 7.</summary>
    public int zhiYeID;

    public Text? wenBenText;

    public Button? myButton;

    public Image? buttonImage;

    public ChuangJianUI? chuangJianUI;

    /// <summary>Gives the button its class and screen; its label is "ZhiYeName_" + class, its icon "ZhiYeIcons/ZhiYeIcon_" + class.</summary>
    public void SetButton(int id, ChuangJianUI screen)
    {
        zhiYeID = id;
        chuangJianUI = screen;
        if (buttonImage is not null)
        {
            buttonImage.Sprite = World.Resources.Load<Sprite>("ZhiYeIcons/ZhiYeIcon_" + id.ToString(CultureInfo.InvariantCulture));
        }

        if (wenBenText is not null)
        {
            wenBenText.Content = GameContext.Of(World).Language.GetLanguageText("ZhiYeName_" + id.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>White when <paramref name="chosen"/> is its class, grey otherwise.</summary>
    public void SetXuanZe(int chosen)
    {
        if (buttonImage is not null)
        {
            buttonImage.Color = chosen == zhiYeID ? Chosen : NotChosen;
        }
    }

    protected override void Awake() => myButton?.OnClick.AddListener(() => chuangJianUI?.SetZhiYeID(zhiYeID));
}
