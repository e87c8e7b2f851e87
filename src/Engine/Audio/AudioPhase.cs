namespace Cindervale.Engine.Audio;

/// <summary>Runs the world's audio phase.</summary>
internal sealed class AudioPhase(World world, AudioSystem audio) : WorldSystem(world)
{
    public override void PushAudio() => audio.Push();
}
