using Cindervale.Engine;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// A row of the monster-card list (pool "KaPianTiao"): an owned card shows the monster's name, the count
/// and, until its first tap, the new-card mark; an unknown card shows question marks and cannot be tapped.
/// </summary>
public class KaPianTiao : Behaviour
{
    /// <summary>The pool of every card row.</summary>
    public const string PoolKey = "KaPianTiao";

    public string poolKey = PoolKey;
    public Button? iconButton;
    public KaPianUI? kaPianUI;
    public int kaPianID;
    public Text? nameText;
    public Text? shuLiangText;
    public GameObject? XuanZeGO;
    public GameObject? NewTipGO;

    /// <summary>Draws an owned card.</summary>
    public void SetUI(KaPianUI panel, string key, int id, int count, bool isNew)
    {
        kaPianUI = panel;
        poolKey = key;
        kaPianID = id;
        if (nameText is { } name)
        {
            name.Content = GameContext.Of(World).Language.GetLanguageText("GName_" + NumberText.Of(id));
        }

        if (shuLiangText is { } number)
        {
            number.Content = NumberText.Of(count);
        }

        if (iconButton is { } button)
        {
            button.Interactable = true;
        }

        NewTipGO?.SetActive(isNew);
        XuanZeGO?.SetActive(false);
    }

    /// <summary>Draws an unknown card: question marks, no tap.</summary>
    public void SetUI(string key)
    {
        kaPianUI = null;
        poolKey = key;
        kaPianID = 0;
        if (nameText is { } name)
        {
            name.Content = "??????";
        }

        if (shuLiangText is { } number)
        {
            number.Content = "???";
        }

        if (iconButton is { } button)
        {
            button.Interactable = false;
        }

        NewTipGO?.SetActive(false);
        XuanZeGO?.SetActive(false);
    }

    /// <summary>A tap on an owned card: the new mark goes for good, the row is selected and its detail drawn.</summary>
    public void DianJi()
    {
        if (kaPianUI is not { } panel)
        {
            return;
        }

        var game = GameContext.Of(World);
        if (NewTipGO is { ActiveSelf: true } mark)
        {
            mark.SetActive(false);
            game.Player.RemoveNewCardTip(kaPianID);
        }

        OpenOrCloseXuanZe(true);
        panel.XuanZeKaPian(this, kaPianID);
        game.UI?.PlayUISE("OpenUI");
    }

    /// <summary>Shows or hides the selection frame.</summary>
    public void OpenOrCloseXuanZe(bool shown) => XuanZeGO?.SetActive(shown);

    /// <summary>Hides the row and returns it to its pool.</summary>
    public void YinCang() => PooledRows.Return(World, poolKey, GameObject);

    protected override void Awake() => iconButton?.OnClick.AddListener(DianJi);
}
