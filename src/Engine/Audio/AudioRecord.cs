namespace Cindervale.Engine.Audio;

/// <summary>
/// One backend call: the frame, the operation, the clip's resource path (Start only), the volume
/// (Start and SetVolume), the loop flag (Start) and the voice.
/// </summary>
public readonly record struct AudioRecord(int Frame, AudioOperation Op, string? ClipPath, float Volume, bool Loop, int Voice);
