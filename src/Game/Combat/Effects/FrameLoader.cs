using System.Globalization;
using Cindervale.Engine;
using Cindervale.Engine.Rendering;

namespace Cindervale.Game.Combat;

/// <summary>The frames of an effect's picture: "TeXiaoSprites/" + name + the frame index, and showing one.</summary>
public static class FrameLoader
{
    /// <summary>The folder of the effects' frames.</summary>
    public const string Folder = "TeXiaoSprites/";

    /// <summary>The frames 0 .. count − 1 of the name ("TeXiaoSprites/TX_DiHuo_0" + "_" + index).</summary>
    public static Sprite[] Load(World world, string name, int count)
    {
        var frames = new Sprite[count];
        for (int i = 0; i < count; i++)
        {
            frames[i] = world.Resources.Load<Sprite>(Folder + name + "_" + i.ToString(CultureInfo.InvariantCulture))!;
        }

        return frames;
    }

    /// <summary>Shows the frame on the renderer, when both are there.</summary>
    public static void Show(SpriteRenderer? renderer, Sprite[] frames, int index)
    {
        if (renderer is not null && (uint)index < (uint)frames.Length)
        {
            renderer.Sprite = frames[index];
        }
    }

    /// <summary>
    /// One step of a frame animation: the timer grows by the step and, past the frame time, restarts and the
    /// next frame (wrapping to the first) is shown. Nothing without frames.
    /// </summary>
    public static void Advance(ref float timer, ref int frame, Sprite[] frames, float frameTime, SpriteRenderer? renderer, float step)
    {
        if (frames.Length == 0)
        {
            return;
        }

        timer += step;
        if (timer > frameTime)
        {
            timer = 0f;
            frame = (frame + 1) % frames.Length;
            Show(renderer, frames, frame);
        }
    }
}
