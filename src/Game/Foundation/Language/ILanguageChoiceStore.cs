namespace Cindervale.Game.Foundation;

/// <summary>Where the chosen language is kept on the device (the save store under "Language_Key3").</summary>
public interface ILanguageChoiceStore
{
    bool IsCunZai(string key);

    int LoadInt(string key);

    bool SaveInt(string key, int value);
}
