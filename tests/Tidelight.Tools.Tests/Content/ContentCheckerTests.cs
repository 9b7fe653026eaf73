using Tidelight.Tools.Content.Checks;

namespace Tidelight.Tools.Tests.Content;

/// <summary>Each case breaks one thing in a small game that is otherwise sound.</summary>
public sealed class ContentCheckerTests : IDisposable
{
    private const string Script = "bundles/Scripts/STORY/one.json";
    private const string Opening = "builtin/Scripts/STORY/opening.json";
    private const string Episodes = "bundles/Scripts/DIRECTION_SEQ.json";
    private const string Choices = "bundles/Scripts/SELECT.json";
    private const string Items = "bundles/Scripts/ITEM.json";
    /// <summary>
    /// This and the next file are sections of one table, so an INDEX may not occur in both.
    /// </summary>
    private const string Texts = "bundles/Scripts/STRING_SERVER.d/a.json";
    private const string MoreTexts = "bundles/Scripts/STRING_SERVER.d/b.json";
    private const string Screen = "builtin/Prefabs/UI/Screen.xml";
    private const string OfferwallTexts = "builtin/Scripts/STRING_TOVRIN.json";

    private readonly ContentFixture _content = new();

    /// <summary>
    /// The files refer to one another by code and name, so a change to one usually needs a matching
    /// change elsewhere. The expected line numbers in the cases also depend on the order of the
    /// rows and elements here.
    /// </summary>
    public ContentCheckerTests()
    {
        // These are the pictures that the scripts and the screen name. Only BG/deck is also built
        // in, through the fixture's alsoBuiltIn.
        foreach (var picture in "BG/deck BG/quay Illust/key Character/Char_2/body_0 Character/Char_2/face_1".Split(' '))
            _content.WriteDrawing($"bundles/{picture}.svg");
        _content.WriteDrawing("bundles/Atlas/Item/item_501.svg");
        _content.WriteDrawing("bundles/Atlas/Story/torso_2.svg");
        // An empty file is enough, since the script only needs a sound of this name to exist.
        _content.Write("bundles/Sounds/BGM/calm.score", "");

        // The style "button" passes its caption on to Label, which looks it up as a text code in
        // the table Bundle unless told otherwise. A wrong caption on the screen can thus be found
        // only by following both styles.
        _content.Write("builtin/Prefabs/UI/Shared/Styles.xml", """
            <Styles>
              <Style name="Label" params="text table=Bundle"><Component type="TextInitializer" m_TextCode="{text}" m_Type="{table}" /></Style>
              <Style name="button" params="caption"><Label text="{caption}" /></Style>
            </Styles>
            """);
        // Both the style and the caption come from the including element, so the checker has to
        // fill in the parameters before it can judge them.
        _content.Write("builtin/Prefabs/UI/Piece.xml", """<Button params="look code" style="{look}" caption="{code}" />""");
        _content.Write(Screen, """
            <Panel>
              <Button style="button" caption="501" sprite="Item/item_501" />
              <Label text="2" />
              <Picture texture="Textures/BG/quay" />
              <Include template="Prefabs/UI/Piece" look="button" code="9" />
            </Panel>
            """);
        // Text 2 serves the Label and the script's NAME_CODE, and 501 the button's caption. Text
        // 1683 must be a bare number in each language, which one case breaks by putting an x
        // before it.
        _content.WriteTable(Texts, Text(2, "Juvi"), Text(501, "Compass"), Text(1683, "{0}"));
        // The languages may order the placeholders differently and format them, as {0:00} does,
        // but must use the same numbers. Using {2} for {1} is a fault.
        _content.WriteTable(
            MoreTexts, """{"INDEX":9,"SCRIPT":{"KOREAN":"{1}의 {0}","ENGLISH":"{0} of {1}","SPANISH":"{0:00} de {1}"}}""");
        // Here the languages stand directly in the row and not under SCRIPT, so this table shows
        // that the other layout is checked too.
        _content.WriteTable(OfferwallTexts, """{"INDEX":1,"KOREAN":"홈","ENGLISH":"Home","SPANISH":"Inicio"}""");
        _content.WriteTable(Items, """{"ITEM_CODE":501,"ITEM_TYPE":2,"ITEM_DESC":9}""");
        // MAX is the ceiling for episode 4: its NEED_QTY of 60 can be reached, while 101 in one of
        // the cases can't.
        _content.WriteTable("bundles/Scripts/FAVOR.json", """{"CHAR_CODE":2,"MAX":100}""");
        // An account starts with 30 energy, so a cost of 31 in the cases is just out of reach.
        _content.WriteTable("bundles/Scripts/ENERGY.json", """{"INDEX":1,"LEVEL":1,"MAX":30}""");
        _content.WriteTable("builtin/Scripts/DIRECTION_SEQ.json", """{"INDEX":1,"DIRECTION_FILE":"opening"}""");
        // The opening is built in and may use only built-in pictures. The picture deck qualifies,
        // while quay exists in a bundle only and is refused.
        _content.WriteTable(Opening, """{"INDEX":1,"BG":{"IMAGE_NAME":"deck"},"ESCAPE":3}""");
        // Episode 1 leads to episode 2 because its NEXT 1 matches CURRENT 1. Episode 2 leads
        // through GROUP 7 to the night episode 3. Episode 4 waits for 60 of character 2's favor,
        // and episode 5 is the talk for gift 501. Changing one of these numbers cuts a link, and
        // the fault may be reported at the other end of it.
        _content.WriteTable(
            Episodes,
            """{"INDEX":1,"DIRECTION_FILE":"one","SCENE_NUMBER":{"NEXT":1}}""",
            """{"INDEX":2,"TYPE":1,"DIRECTION_FILE":"last","SCENE_NUMBER":{"CURRENT":1,"NEXT":2},"SCENE_INFO":{"GROUP":7}}""",
            """{"INDEX":3,"TYPE":2,"DIRECTION_FILE":"short","SCENE_INFO":{"GROUP":7,"CHAR_CODE":2}}""",
            """{"INDEX":4,"TYPE":5,"DIRECTION_FILE":"short","IF":[{"NEED_TYPE":1,"NEED_INDEX":2,"NEED_QTY":60}]}""",
            """{"INDEX":5,"TYPE":4,"DIRECTION_FILE":"short","PAY":{"NEED_INDEX":501}}""");
        // Episodes 3, 4 and 5 all play this script, so a change to it touches the three of them.
        _content.WriteTable("bundles/Scripts/STORY/short.json", """{"INDEX":1,"ESCAPE":1}""");
        // The last main episode has to contain ESCAPE 4, or the credits never roll.
        _content.WriteTable("bundles/Scripts/STORY/last.json", """{"INDEX":1,"ESCAPE":4}""");
        // INDEX 2 offers choice group 5. One branch is INDEX 3 and 4 and stops there with ESCAPE
        // 2; the other is INDEX 5 and goes on to 6 and 7, where ESCAPE 4 ends the script. Effects
        // are numbered by kind: 16 is valid for the screen but not for a character.
        _content.WriteTable(
            Script,
            """{"INDEX":1,"SCRIPT":{"KOREAN":"안녕","ENGLISH":"Hello","SPANISH":"Hola"},"BG":{"IMAGE_NAME":"quay","EFFECT":21},"ESCAPE":3}""",
            """{"INDEX":2,"CHARACTER":[{"CODE":2,"FACE":1,"EFFECT":17}],"SOUND":{"BGM":"calm","EFFECT":"1"},"SELECT":{"GROUP_CODE":5}}""",
            """{"INDEX":3,"SCRIPT":{"SELECT_TYPE":1,"KOREAN":"왼쪽","ENGLISH":"Left","SPANISH":"Babor"}}""",
            """{"INDEX":4,"SCRIPT":{"SELECT_TYPE":1},"ESCAPE":2}""",
            """{"INDEX":5,"SCRIPT":{"SELECT_TYPE":2}}""",
            """{"INDEX":6,"SCRIPT":{"NAME_CODE":2,"KOREAN":"끝","ENGLISH":"Torso","SPANISH":"Fin"},"CHARACTER":[{"CODE":2,"POSITION":3}]}""",
            """{"INDEX":7,"ILLUST":[{"IMAGE_NAME":"key","EFFECT":19}],"SCREEN_EFFECT":{"EFFECT":16},"ESCAPE":4}""");
        // BUTTON_INDEX is the INDEX at which an option's branch begins, here 3 and 5. The first
        // option needs BAD_ENDING because its branch ends with ESCAPE 2; with either one missing,
        // the two files no longer agree. SELECT_INDEX must run on without a gap, so 53 in place of
        // 52 is a fault.
        _content.WriteTable(
            Choices,
            """{"GROUP_CODE":5,"SELECT_INDEX":51,"BUTTON_INDEX":3,"BAD_ENDING":true}""",
            """{"GROUP_CODE":5,"SELECT_INDEX":52,"BUTTON_INDEX":5}""");
    }

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// The other tests rest on this one: if the untouched game had a problem, a single problem
    /// after an edit would prove nothing.
    /// </summary>
    [Fact]
    public void Sound_content_has_no_problems() => Assert.Empty(ContentChecker.Check(_content.Sources));

    [Theory]
    [InlineData(Script, "quay", "pier", 2, "no picture \"Textures/BG/pier\"")]
    [InlineData(Opening, "deck", "quay", 2, "no picture \"Textures/BG/quay\" built in")]
    [InlineData(Script, "\"FACE\":1", "\"FACE\":2", 3, "no picture \"Textures/Character/Char_2/face_2\"")]
    [InlineData(Script, "\"EFFECT\":19", "\"TYPE\":2", 8, "no video \"Textures/Illust/key\" built in")]
    [InlineData(Script, "calm", "storm", 3, "no sound \"Sounds/BGM/storm\"")]
    [InlineData(Script, "\"EFFECT\":21", "\"EFFECT\":24", 2, "no background effect 24")]
    [InlineData(Script, "\"EFFECT\":17", "\"EFFECT\":16", 3, "no character effect 16")]
    [InlineData(Script, "\"EFFECT\":19", "\"EFFECT\":22", 8, "no illustration effect 22")]
    [InlineData(Script, "\"EFFECT\":16", "\"EFFECT\":6", 8, "no screen effect 6")]
    [InlineData(Script, ",\"SPANISH\":\"Hola\"", "", 2, "no SPANISH text")]
    [InlineData(Script, "\"ESCAPE\":4", "\"ESCAPE\":4,\"REWARD\":{\"ITEM_CODE\":501}", 8, "opens no entry of DIARY")]
    [InlineData(Items, "\"ITEM_DESC\":9", "\"ITEM_DESC\":8", 2, "no text 8 in STRING_SERVER")]
    [InlineData(Choices, "\"BUTTON_INDEX\":5", "\"BUTTON_INDEX\":5,\"PAY\":{\"NEED_INDEX\":77}", 3, "no item 77")]
    [InlineData(MoreTexts, "\"ENGLISH\":\"{0} of {1}\",", "", 2, "no ENGLISH text")]
    [InlineData(MoreTexts, "{0} of {1}", "{0} of {2}", 2, "placeholders differ")]
    [InlineData(MoreTexts, "{0} of {1}", "{0} of {1", 2, "ENGLISH text is not a valid format")]
    [InlineData(Texts, "\"SPANISH\":\"{0}\"", "\"SPANISH\":\"x{0}\"", 4, "SPANISH text must give a bare number")]
    [InlineData(MoreTexts, "[", "[{\"INDEX\":501},", 1, $"INDEX 501 is already used at content/{Texts}:3")]
    [InlineData(Script, "\"ESCAPE\":4}", "\"ESCAPE\":4},\n{\"INDEX\":4}", 9, $"INDEX 4 is already used at content/{Script}:5")]
    [InlineData(Episodes, "\"NEED_QTY\":60", "\"NEED_QTY\":101", 5, "never gets to 101")]
    [InlineData(Episodes, "\"GROUP\":7}", "\"GROUP\":0}", 4, "no main episode leads to group 7")]
    [InlineData(Episodes, "\"TYPE\":5,\"DIRECTION_FILE\":\"short\"", "\"TYPE\":5,\"DIRECTION_FILE\":\"x\"", 5, "\"x\" is missing")]
    [InlineData(Choices, ",\"BAD_ENDING\":true", "", 5, "must lie in the branch of a BAD_ENDING option", Script)]
    [InlineData(Script, ",\"ESCAPE\":2", "", 2, "its branch goes on", Choices)]
    [InlineData(Script, "\"POSITION\":3}]", "\"POSITION\":3}],\"ESCAPE\":1", 8, "The line with INDEX 7 can't be reached")]
    [InlineData(Choices, "[", "[{\"GROUP_CODE\":6,\"SELECT_INDEX\":61},", 1, "No line offers choice group 6")]
    [InlineData(Screen, "caption=\"501", "caption=\"502", 2, "no text 502 in STRING_SERVER")]
    [InlineData(Screen, "text=\"2\"", "text=\"2\" table=\"Local\"", 3, "no text 2 in STRING_LOCAL")]
    [InlineData(Screen, "item_501", "item_502", 2, "no sprite \"Item/item_502\"")]
    [InlineData(Screen, "quay", "pier", 4, "no picture \"Textures/BG/pier\"")]
    [InlineData(Screen, "code=\"9", "code=\"8", 5, "no text 8")]
    [InlineData(Screen, "style=\"button", "style=\"knob", 2, "no style \"knob\"")]
    [InlineData(Screen, "<Label text", "<Lable text", 3, "no element Lable")]
    [InlineData(Screen, "<Picture texture", "<Picture textur", 4, "Picture has no attribute textur")]
    [InlineData(Screen, "<Label text=\"2\"", "<Label bind=\"m_Nothing\" text=\"2\"", 3, "No script above this element has a field m_Nothing")]
    [InlineData(Screen, "<Panel>", "<Panel script=\"UIShut\">", 1, "no component class UIShut")]
    [InlineData(Script, "\"INDEX\":7", "\"INDEX\":8", 8, "No line has INDEX 7: a script's lines are numbered from 1 without gaps")]
    [InlineData(Script, "\"INDEX\":1,", "\"INDEX\":0,", 2, "No line has INDEX 1")]
    [InlineData(Script, "\"INDEX\":6,", "\"INDEX\":5,", 7, $"INDEX 5 is already used at content/{Script}:6")]
    [InlineData(Script, "\"SOUND\"", "\"SUOND\"", 3, "$.SUOND does not fit")]
    [InlineData(Choices, "\"SELECT_INDEX\":52", "\"SELECT_INDEX\":53", 3, "SELECT_INDEX 53 should be 52")]
    [InlineData("bundles/Scripts/STORY/last.json", "\"ESCAPE\":4", "\"ESCAPE\":1", 3,
        "No line of \"last\" has \"ESCAPE\":4, so the credits never roll", Episodes)]
    [InlineData(Episodes, "\"INDEX\":1,\"DIRECTION_FILE\":\"one\"", "\"INDEX\":1,\"TYPE\":1,\"DIRECTION_FILE\":\"one\"", 8,
        "not the last main episode: move it to the end of \"last\"", Script)]
    [InlineData(OfferwallTexts, ",\"SPANISH\":\"Inicio\"", "", 2, "no SPANISH text")]
    [InlineData(Script, "안녕", "날이 이 도 비뚤어졌어", 2, "\"이 도\", which reads as a word")]
    [InlineData(Script, "안녕", "해 지기까지 이 분도", 2, "\"이 분도\", which reads as a word")]
    [InlineData(Script, "Hello", "Kez's", 2, "ENGLISH text has a straight apostrophe")]
    [InlineData(Script, "Hello", "Juvi’s favor", 2, "says \"favor\" where the glossary has the British spelling")]
    [InlineData(Texts, "\"SPANISH\":\"Compass\"", "\"SPANISH\":\"Tofe salado\"", 3, "says \"Tofe\" where the glossary has caramelos de sal")]
    [InlineData(OfferwallTexts, "\"KOREAN\":\"홈\"", "\"KOREAN\":\"빚 문서\"", 2, "glossary has 차용증")]
    public void One_fault_gives_one_problem_at_its_row(
        string file, string from, string to, int line, string message, string? at = null)
    {
        // Replaces all occurrences, so the text to find has to be long enough to hit only the
        // place meant: "GROUP":7} with its brace matches episode 2 but not episode 3. The fixture
        // fails the test if the text isn't there.
        _content.Replace(file, from, to);

        // Single also fails on extra problems, so a fault that sets off others belongs in the
        // tests below that allow for them.
        AssertProblem(Assert.Single(ContentChecker.Check(_content.Sources)), at ?? file, line, message);
    }

    [Fact]
    public void Words_that_only_look_like_a_slip_are_not_reported()
    {
        // The slips reported above, such as "이 도" and "이 분도", appear here only as the beginning of
        // longer, proper words, beside ordinary counts and times.
        _content.Replace(Script, "안녕", "이 도시의 이 분야는 이분이 맡아. 삼 분 사십 초, 3시 58분, 두 톤.");
        // The spelling "favor" is a slip in the English text but a correct word in Spanish, so the
        // rule has to look at the language.
        _content.Replace(Script, "Hola", "Por favor, con viento a favor.");
        // Has the curly apostrophe and the British spellings that the faulty cases lack.
        _content.Replace(Script, "Hello", "Kez’s harbour, in colour, for a favour.");

        Assert.Empty(ContentChecker.Check(_content.Sources));
    }

    [Theory]
    [InlineData(Choices, "\"BUTTON_INDEX\":5", "\"BUTTON_INDEX\":4", 3, "does not begin a branch of its own")]
    [InlineData(Choices, "\"BUTTON_INDEX\":5", "\"BUTTON_INDEX\":6", 3, "does not begin a branch of its own")]
    [InlineData(Script, ",\"SELECT\":{\"GROUP_CODE\":5}", "", 4, "runs into this branch without a choice")]
    [InlineData(Script, "\"GROUP_CODE\":5", "\"GROUP_CODE\":4", 3, "no option of choice group 4")]
    [InlineData(Script, ",\"ESCAPE\":4", "", 8, "can't end")]
    [InlineData(Script, "\"ESCAPE\":4", "\"ESCAPE\":3", 8, "can't end")]
    [InlineData(Opening, "\"ESCAPE\":3", "\"ESCAPE\":1", 2, "can't end")]
    [InlineData(Script, "\"ESCAPE\":4", "\"INFERENCE\":{\"GROUP_CODE\":3,\"IMAGE_NAME\":\"quay\"}", 8, "no time limit")]
    [InlineData(Episodes, "\"NEXT\":1", "\"NEXT\":9", 3, "Episode 2 can't be reached")]
    [InlineData(Episodes, "\"GROUP\":7,", "\"GROUP\":8,", 3, "group 7 has no night episode")]
    [InlineData(Episodes, "\"NEED_INDEX\":501", "\"NEED_INDEX\":0", 2, "Gift 501 has no gift talk", Items)]
    [InlineData(Episodes, "\"one\"", "\"short\"", 1, "no episode plays it", Script)]
    [InlineData(Episodes, "\"DIRECTION_FILE\":\"last\"", "\"DIRECTION_FILE\":\"last\",\"PAY\":{\"NEED_INDEX\":107,\"NEED_QTY\":31}", 3,
        "cost 31 energy, more than the 30 that an account starts with")]
    [InlineData(Episodes, "\"TYPE\":2,\"DIRECTION_FILE\":\"short\"", "\"TYPE\":2,\"PAY\":{\"NEED_INDEX\":107,\"NEED_QTY\":31},\"DIRECTION_FILE\":\"short\"", 3,
        "the cheapest night cost 31 energy")]
    [InlineData(Script, "\"CODE\":2,\"POSITION\"", "\"CODE\":3,\"POSITION\"", 7, "no sprite \"Story/torso_3\"")]
    [InlineData(Script, "\"CODE\":2,\"POSITION\"", "\"CODE\":3,\"POSITION\"", 7, "shows character 3 beside SCRIPT.NAME_CODE 2")]
    [InlineData(Script, "\"CODE\":2,\"FACE\"", "\"CODE\":9,\"FACE\"", 3, "CHARACTER CODE 9 is no character")]
    [InlineData(Script, "\"ILLUST\":[", "\"ILLUST\":[null,", 8, "ILLUST has an empty entry")]
    [InlineData(Script, "\"CHARACTER\":[", "\"CHARACTER\":[null,", 3, "CHARACTER has an empty entry")]
    [InlineData(Script, "\"SCRIPT\":{\"KOREAN\":\"안녕\"", "\"SCRIPT\":{\"SPEED\":-2,\"AUTO\":true,\"KOREAN\":\"안녕\"", 2, "SCRIPT.SPEED -2 is not a typing speed")]
    [InlineData(Choices, "\"BUTTON_INDEX\":5}", "\"BUTTON_INDEX\":5,\"REWARD\":[null]}", 3, "REWARD has an empty entry")]
    [InlineData(Script, "{\"INDEX\":5,", "{\"INDEX\":5,,", 6, "invalid")]
    public void A_fault_with_consequences_is_named_at_its_row(
        string file, string from, string to, int line, string message, string? at = null)
    {
        _content.Replace(file, from, to);

        // File and line must belong to the same problem as the message, so a right message at a
        // wrong row doesn't pass.
        Assert.Contains(
            ContentChecker.Check(_content.Sources),
            problem => (problem.File, problem.Line) == (at ?? file, line) && problem.Message.Contains(message));
    }

    [Fact]
    public void A_file_that_cant_be_read_is_named_once_and_alone()
    {
        _content.Replace(Script, "{\"INDEX\":5,", "{\"INDEX\":5,,");

        // Nor are the episode that can't end and the choice that no line offers, which follow from the lines that are lost.
        var problem = Assert.Single(ContentChecker.Check(_content.Sources));
        AssertProblem(problem, Script, 6, "The file can't be read: ");
        // The text of a System.Text.Json error carries its own LineNumber, counted from 0, which
        // would disagree with the line in front of the message.
        Assert.DoesNotContain("LineNumber", problem.Message);
    }

    /// <summary>
    /// An unknown end marker leaves a script without an end, and an unknown choice group leaves its
    /// options unused. The wrong value itself has to come first, so that a reader mends that and
    /// not its effects.
    /// </summary>
    [Theory]
    [InlineData("\"ESCAPE\":4", "\"ESCAPE\":7", 8, "ESCAPE 7: There is no end marker 7")]
    [InlineData("\"GROUP_CODE\":5", "\"GROUP_CODE\":4", 3, "SELECT.GROUP_CODE 4: There is no option of choice group 4")]
    public void A_cause_is_listed_before_what_follows_from_it(string from, string to, int line, string message)
    {
        _content.Replace(Script, from, to);

        var problems = ContentChecker.Check(_content.Sources);
        AssertProblem(problems[0], Script, line, message);
        // Whatever comes after the first problem must be marked as following from another.
        Assert.All(problems.Skip(1), problem => Assert.True(problem.IsConsequence, problem.ToString()));

        // A choice without options says nothing of the lines after it.
        if (to.Contains("GROUP_CODE")) Assert.DoesNotContain(problems, problem => problem.Message.Contains("can't"));
    }

    [Fact]
    public void Rows_that_a_screen_lays_out_must_fit_its_places()
    {
        _content.WriteTable("bundles/Scripts/INVITATION_REWARD.json", """{"INDEX":1,"REWARD_DESC":9,"REWARD":[]}""");
        _content.WriteTable(
            "bundles/Scripts/GAMBLE_ROULETTE.json", """{"INDEX":1}""", """{"INDEX":3}""", """{"INDEX":2}""");
        // Two elements bind m_ArrayOfTransformItem, one of them beside another name in the same
        // attribute, so the screen has two places for clues.
        _content.Write("builtin/Prefabs/UI/VisualNovel/Inference/UIInference.xml", """
            <Panel><Object bind="m_ArrayOfTransformItem" /><Widget bind="m_Other m_ArrayOfTransformItem" /></Panel>
            """);
        _content.WriteTable(
            "bundles/Scripts/INFERENCE.json",
            """{"GROUP_CODE":3,"INDEX":501}""", """{"GROUP_CODE":3,"INDEX":502}""", """{"GROUP_CODE":3,"INDEX":503}""");
        // Makes the last line of the script start search group 3, so that the group is in use.
        _content.Replace(Script, "\"ESCAPE\":4", "\"INFERENCE\":{\"GROUP_CODE\":3,\"IMAGE_NAME\":\"quay\"}");
        // One bound element gives one place for a night episode.
        _content.Write("builtin/Prefabs/UI/VisualNovel/Night/UINight.xml", """<Panel><Object bind="m_ArrOfTransfrom" /></Panel>""");
        _content.Replace(Episodes, "{\"INDEX\":4,", "{\"INDEX\":6,\"TYPE\":2,\"DIRECTION_FILE\":\"short\",\"SCENE_INFO\":{\"GROUP\":7}},\n{\"INDEX\":4,");

        // These edits also break other rules, as the script loses its end marker, so the test
        // looks for certain problems and ignores the rest.
        var problems = ContentChecker.Check(_content.Sources).Select(problem => problem.ToString()).ToList();
        Assert.Contains(problems, problem => problem.StartsWith("content/bundles/Scripts/INVITATION_REWARD.json:2: REWARD is empty"));
        Assert.Contains(problems, problem => problem.StartsWith("content/bundles/Scripts/GAMBLE_ROULETTE.json:3: INDEX 3 stands where the wheel needs INDEX 2"));
        Assert.Contains(problems, problem => problem.StartsWith("content/bundles/Scripts/GAMBLE_ROULETTE.json:4: The wheel has 12 segments"));
        Assert.Contains(problems, problem => problem.StartsWith("content/bundles/Scripts/INFERENCE.json:4: Search group 3 has more clues than the 2"));
        Assert.Contains(problems, problem => problem.StartsWith($"content/{Episodes}:5: The night group has more episodes than the 1"));
        // The second clue still has a place, which shows that the limit is exactly two.
        Assert.DoesNotContain(problems, problem => problem.StartsWith("content/bundles/Scripts/INFERENCE.json:3: Search"));
    }

    /// <summary>
    /// The three texts are shown in different ways, and the room differs: 30 words fit for the line
    /// on row 2, while 26 are too many on row 7 and 14 on row 4. The two counts bracket the limit
    /// without fixing it exactly.
    /// </summary>
    [Theory]
    [InlineData("Hello", 2, 30, 60)]
    [InlineData("Torso", 7, 14, 26)]
    [InlineData("Left", 4, 4, 14)]
    public void A_text_must_fit_the_box_that_it_is_shown_in(string text, int line, int wordsThatFit, int tooManyWords)
    {
        // Thirty words come to 149 visible characters, 30 times 4 letters and 29 spaces. If the
        // colour tags were counted, the text would be several times as long.
        _content.Replace(Script, text, Words(wordsThatFit));
        Assert.Empty(ContentChecker.Check(_content.Sources));

        // Finds the words put in by the first replacement, so it has to be given the same count
        // again.
        _content.Replace(Script, Words(wordsThatFit), Words(tooManyWords));
        AssertProblem(Assert.Single(ContentChecker.Check(_content.Sources)), Script, line, "ENGLISH text is too long");

        // Tags take no room.
        static string Words(int count) => string.Join(' ', Enumerable.Repeat("[F4B942]lamp[-]", count));
    }

    /// <summary>
    /// File names are given relative to the content folder, and the prefix "content/" is added
    /// here. Place and message are compared apart, so a case needs to quote only part of the
    /// message.
    /// </summary>
    private static void AssertProblem(Problem problem, string file, int line, string message)
    {
        Assert.StartsWith($"content/{file}:{line}: ", problem.ToString());
        Assert.Contains(message, problem.Message);
    }

    /// <summary>
    /// Puts the same text in all three languages. With three dollar signs only triple braces insert
    /// a value, so the braces of the JSON can stand as they are.
    /// </summary>
    private static string Text(int code, string text) =>
        $$$"""{"INDEX":{{{code}}},"SCRIPT":{"KOREAN":"{{{text}}}","ENGLISH":"{{{text}}}","SPANISH":"{{{text}}}"}}""";
}
