namespace Velmora.StandIns;

/// <summary>Something that a stand-in shows over the game until the player accepts or declines it.</summary>
public class Sheet : Component
{
    private Action<bool>? _answer;

    public void Accept() => Close(isAccepted: true);

    public virtual void Decline() => Close(isAccepted: false);

    /// <summary>Makes the objects of one of the stand-ins' templates.</summary>
    internal static SceneObject Build(string name, Transform? parent = null) =>
        World.Current.Templates.Find($"Prefabs/StandIns/{name}")?.Instantiate(parent) ??
        throw new InvalidOperationException($"The template Prefabs/StandIns/{name} is missing.");

    /// <summary>Opens a sheet and shows its hidden part of that name, if one is given.</summary>
    internal static Sheet Open(string template, Action<bool> answer, string? part = null)
    {
        var sheet = Build(template).Get<Sheet>()!;
        sheet._answer = answer;
        if (part != null) sheet.Object.Find(part)!.SetActive(true);
        return sheet;
    }

    protected void Close(bool isAccepted)
    {
        Object.DestroyNow();
        Object.World.Assets.ReleaseUnused();
        Object.World.Post(() => _answer?.Invoke(isAccepted));
    }
}
