using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>A quest button of the NPC panel: the quest's name (marked when repeatable) and its state's icon; a tap opens its page.</summary>
public class RenWuButton : RenWuText
{
    public new const string PoolKey = "RenWuButton";

    public Image? IconImage;

    /// <summary>The six icons: none, available, in progress, reached, available and repeatable, reached and repeatable.</summary>
    public Sprite?[] IconSprites = new Sprite?[6];

    public Button? myButton;

    public QuestClass? quest;

    public override string Key => PoolKey;

    /// <summary>The icon of a quest's state: reached 3 (5 repeatable), in progress 2, available 1 (4 repeatable), else 0.</summary>
    public static int IconIndex(QuestClass quest) => quest.ZhuangTai switch
    {
        QuestZhuangTai.DaCheng => quest.IsChongShua ? 5 : 3,
        QuestZhuangTai.WeiDaCheng => 2,
        QuestZhuangTai.keJie => quest.IsChongShua ? 4 : 1,
        _ => 0,
    };

    /// <summary>Shows a quest.</summary>
    public void SetButton(QuestClass quest)
    {
        this.quest = quest;
        var language = GameContext.Of(World).Language;
        string name = quest.Name;
        if (quest.IsChongShua)
        {
            name += "(" + language.GetLanguageText("Text_KeChongFu") + ")";
        }

        SetNeiRong(name, JiaoHuUI.ZhengWen, richText: false);
        if (IconImage is { } icon)
        {
            int index = IconIndex(quest);
            icon.Sprite = index < IconSprites.Length ? IconSprites[index] : null;
        }
    }

    /// <summary>The tap: the quest's page on the UI root's panel.</summary>
    public void DianJi()
    {
        if (quest is not null && GameContext.Of(World).UI?.JiaoHuUI is { } panel)
        {
            panel.SetUI(quest);
            panel.PlayUISE("OpenUI");
        }
    }

    protected override void OnCreated() => myButton?.OnClick.AddListener(DianJi);
}
