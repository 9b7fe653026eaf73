/*
 * Looks up texts by number in the column of one language. Creation runs Initialize, which picks
 * the column from App.Language and then loads the table; GetText reads that column's field from
 * the row by reflection, so another language needs no reload.
 */
using System.Reflection;

namespace Velmora;

/// <summary>The texts of the web offerwall's screen, which follow the system's language like its pages do.</summary>
public sealed class TovrinTextManager : SingletonGameObject<TovrinTextManager>
{
    private const string m_DefaultLanguage = "English";

    private static readonly Type TypeOfTextData = typeof(TextData);

    /// <summary>The resource that holds the table.</summary>
    public string textAsset = "Scripts/STRING_TOVRIN";

    private readonly Dictionary<int, TextData> m_DicText = [];
    private FieldInfo? m_Field;

    public string m_CurrentLanguage { get; private set; } = m_DefaultLanguage;

    public void Initialize()
    {
        SetLanguage(App.Language);
        if (m_DicText.Count == 0) LoadJson(ResourceManager.Instance.LoadResourceJson(textAsset));
    }

    public void LoadJson(string? text)
    {
        foreach (var row in UtilManager.Instance.ParseToJsonData<TextData>(text)) m_DicText[row.INDEX] = row;
    }

    public void SetLanguage(string language)
    {
        m_CurrentLanguage = language;
        // The column is the TextData field named like the upper-cased language, so "English" reads
        // ENGLISH. A language without a column shows the default one, while m_CurrentLanguage
        // keeps the name that was asked for.
        m_Field = ColumnOf(language) ?? ColumnOf(m_DefaultLanguage);
    }

    public string GetText(int index) => m_DicText.TryGetValue(index, out var row) ? m_Field?.GetValue(row) as string ?? "" : "";

    protected override void OnCreate() => Initialize();

    private static FieldInfo? ColumnOf(string language) => TypeOfTextData.GetField(language.ToUpperInvariant());
}
