namespace Cindervale.Engine.Rendering;

/// <summary>What an animator's frame clips write: the sprite renderer or UI image on the animator's object.</summary>
internal interface ISpriteFrameTarget
{
    void ShowFrame(Sprite? frame);
}
