namespace Velmora.Engine.Assets;

/// <summary>A text file of the content.</summary>
public sealed record TextAsset(string Name, string Text);
