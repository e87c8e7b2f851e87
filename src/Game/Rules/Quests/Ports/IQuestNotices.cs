namespace Cindervale.Game.Rules;

/// <summary>The screens and the map that follow the quest log: it pushes each change here.</summary>
public interface IQuestNotices
{
    /// <summary>Shows the quest progress banner with an already composed text.</summary>
    void SetRenWuTiShi(string text);

    /// <summary>Redraws the HUD's quest preview from the quest log.</summary>
    void GengXinRenWuYuLian();

    /// <summary>Redraws the quest markers of every NPC of the current map.</summary>
    void GengXinNPCZhuangTai();
}
