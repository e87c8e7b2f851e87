using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>A topic button of the NPC panel: the topic's title; a tap opens its page.</summary>
public class HuaTiButton : RenWuText
{
    public new const string PoolKey = "HuaTiButton";

    public Button? myButton;

    public NPCHuaTi? huaTi;

    public override string Key => PoolKey;

    /// <summary>Shows a topic.</summary>
    public void SetButton(NPCHuaTi topic)
    {
        huaTi = topic;
        SetNeiRong(topic.BiaoTi, JiaoHuUI.ZhengWen, richText: false);
    }

    /// <summary>The tap: the topic's page on the UI root's panel.</summary>
    public void DianJi()
    {
        if (huaTi is not null && GameContext.Of(World).UI?.JiaoHuUI is { } panel)
        {
            panel.SetUI(huaTi);
            panel.PlayUISE("OpenUI");
        }
    }

    protected override void OnCreated() => myButton?.OnClick.AddListener(DianJi);
}
