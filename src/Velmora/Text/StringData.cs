namespace Velmora;

/// <summary>A text code with its text in the current language.</summary>
public readonly record struct StringData(int INDEX, string STRING);
