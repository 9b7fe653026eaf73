namespace Velmora.Engine.Audio;

/// <summary>Gives the left and right sample of a frame of a clip; it is fastest when asked in order.</summary>
internal delegate Vector2 SampleReader(long frame);
