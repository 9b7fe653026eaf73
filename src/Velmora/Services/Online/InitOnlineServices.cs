/*
 * Starts the online services for m_Environment and, once the task has ended, raises one of three
 * events for its outcome. WhenDone brings the result back to the game's thread, so handlers run
 * there. When the services are already initialized, no event is raised.
 */
using Velmora.Platform;

namespace Velmora;

/// <summary>Starts the platform's online services, for which the game does not wait.</summary>
public sealed class InitOnlineServices : SingletonGameObject<InitOnlineServices>
{
    private const string kEXCEPTION_MESSAGE_FORMAT = "The online services failed to initialize: {0}";

    public static readonly RunEvent OnInitCompleted = new();
    public static readonly RunEvent OnInitCanceled = new();
    public static readonly RunEvent OnInitFaulted = new();

    public string m_Environment = "production";

    public void Initialization()
    {
        var services = App.Service<IOnlineServices>();
        if (services.IsInitialized) return;
        try
        {
            services.InitializeAsync(m_Environment).WhenDone(InitResultCallback);
        }
        catch (Exception error)
        {
            // Reached when starting itself throws; this is logged and raises no event.
            LogFailure(error);
        }
    }

    public void InitResultCallback(Task task)
    {
        // GetBaseException unwraps the task's AggregateException to log the real cause. A
        // cancelled task has no exception, so it is not logged.
        if (task.Exception is { } error) LogFailure(error.GetBaseException());
        (task.IsCompletedSuccessfully ? OnInitCompleted : task.IsCanceled ? OnInitCanceled : OnInitFaulted).Raise();
    }

    private static void LogFailure(Exception error) => Log.Error(string.Format(kEXCEPTION_MESSAGE_FORMAT, error.Message));
}
