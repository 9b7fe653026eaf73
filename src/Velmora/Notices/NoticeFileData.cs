namespace Velmora;

/// <summary>The file that says that a notice's picture is cached.</summary>
public sealed class NoticeFileData
{
    public int WIDTH;
    public int HEIGHT;
    public string IMAGE_PATH = "";
}
