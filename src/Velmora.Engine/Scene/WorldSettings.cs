using System.Reflection;

namespace Velmora.Engine.Scene;

/// <summary>What a host decides about a run.</summary>
public sealed record WorldSettings(IHost Host, ContentFolder Content, string DataFolder)
{
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The seed of all chance in the run; none for a different one each time.</summary>
    public int? Seed { get; init; }

    /// <summary>The device screen that the game sees, in pixels.</summary>
    public Vector2 ScreenSize { get; init; } = new(720, 1280);

    /// <summary>The area, in design pixels, that always fits the screen.</summary>
    public Vector2 DesignSize { get; init; } = new(720, 1280);

    /// <summary>The English name of the device's language.</summary>
    public string Language { get; init; } = "English";

    /// <summary>Where the component classes that templates name are looked for.</summary>
    public IReadOnlyList<Assembly> ScriptAssemblies { get; init; } = [];

    /// <summary>The resource that holds the templates' styles and colours.</summary>
    public string StyleSheet { get; init; } = "Prefabs/UI/Shared/Styles";

    /// <summary>The objects that the game can ask for with <see cref="App.Service{T}"/>.</summary>
    public IReadOnlyList<object> Services { get; init; } = [];
}
