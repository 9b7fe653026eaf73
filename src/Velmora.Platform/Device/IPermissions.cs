namespace Velmora.Platform;

/// <summary>The system's permissions. It answers on the game's thread.</summary>
public interface IPermissions
{
    bool IsGranted(string permission);

    void Request(string permission, Action<PermissionAnswer> answer);
}
