namespace Tidelight.Tools.Publishing;

/// <summary>One client version of a platform. Its state is an index into <see cref="PlatformVersionSetting.kARRAY_STATE"/>.</summary>
public sealed record BaseVersionData(string VERSION_NAME, int STATE, int SERVER_VERSION, int BUNDLE_VERSION, int VERSION_CODE);
