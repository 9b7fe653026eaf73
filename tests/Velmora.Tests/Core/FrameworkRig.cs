using Velmora.Driver;
using Velmora.StandIns;

namespace Velmora.Tests;

/// <summary>The framework set up on the empty stage, as start-up does it.</summary>
public sealed class FrameworkRig : SceneDriver
{
    public FrameworkRig(DriverOptions? options = null)
        : base(options, settings => settings with
        {
            ScriptAssemblies = [typeof(SObject).Assembly, typeof(FrameworkRig).Assembly],
            Services = [new DeviceStandIn(settings.DataFolder)],
        })
    {
        World.Templates.Find("Scenes/Stage")!.Instantiate();
        TextManager.Instance.LoadLocalTextFile("Scripts/STRING_LOCAL", isClear: true);
        GameManager.Instance.Initialization(Tag.UIRoot, 720, 1280, ScreenOrientation.Portrait);
        PoolManager.Instance.Initialization(Tag.UIRoot);
        PoolManager.Instance.Create<UIPopUp>("Prefabs/UI/Common/UIPopup", 1);
        PoolManager.Instance.Create<UIToast>("Prefabs/UI/Common/UIToast", 1);
    }

    private enum Tag { UIRoot }
}
