namespace Velmora;

/// <summary>An achievement under the game's key and the platform's id.</summary>
public sealed class BasedAchieveData
{
    public string KEY = "";
    public string ACHIEVEMENT_ID = "";

    /// <summary>In percent.</summary>
    public double PROGRESS;

    public bool COMPLETE;
}
