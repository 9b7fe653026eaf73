/*
 * Photographs the shared interface pieces in one signed-in game: a page of styles built from
 * markup, then a yes/no popup, the quit popup, the notices and a toast. Each popup is opened
 * through its manager, left to settle, photographed and closed with Back before the next one
 * opens, so that they do not pile up.
 */
using Tidelight.Driver;
using Velmora;

namespace Tidelight.Tools.Shots;

/// <summary>The popups, the notice board, the toast, and a page of the shared styles.</summary>
public sealed class FrameworkShots : IShotSet
{
    /// <summary>
    /// Toggles appear both on and off so that the two states can be compared. The literal text
    /// mixes markup tags with accented Spanish and Korean, which shows missing glyphs as well as
    /// broken tags.
    /// </summary>
    private const string StyleSampler = """
        <Panel>
          <Include template="Prefabs/UI/Shared/Page" localTitle="1000">
            <Button style="primary" localText="1000" at="-130,360" />
            <Button style="secondary" localText="999" at="130,360" />
            <Button style="quiet" localText="999" at="-130,260" />
            <Button style="round" icon="UI/lock" at="130,260" />
            <Toggle style="check" value="true" at="-200,160" />
            <Toggle style="switch" value="true" at="-60,160" />
            <Toggle style="switch" at="60,160" />
            <Box style="dot" at="200,160" />
            <Toggle style="tab" localText="1000" value="true" at="-110,60" />
            <Toggle style="tab" localText="999" at="110,60" />
            <Slider style="slider" value="0.6" at="0,-40" />
            <Input style="field" at="0,-130"><Label style="body" stretch="-20,0" localText="1000" /></Input>
            <Box style="card" size="640,240" at="0,-330">
              <Label style="body" size="580,200"
                     literal="[F4B942]Lamp[-] [b]bold[/b] [i]leaning[/i] [u]lined[/u] [s]struck[/s]. ¿Quién apagó el faro? 등대의 불이 꺼졌다." />
            </Box>
          </Include>
        </Panel>
        """;

    public void Take(Photographer photographer)
    {
        using var game = GameDriver.SignedIn(options: photographer.Device);
        // The page is built straight under the UI root, not pushed as a screen, and Take does not
        // remove it before the popups open.
        game.Build(StyleSampler, GameManager.Instance.GetUIRoot());
        game.Step();
        photographer.Take(game, "styles");

        PopupManager.Instance.ShowLocalYesNoPopup(1800, isDontEscapeEvent: false, null);
        game.RunUntilIdle();
        photographer.Take(game, "popup");
        game.Back();

        // An empty list and no callback are enough here, since the popup is only looked at and
        // then closed.
        GameManager.Instance.Push<UIQuitPopup>(popup => popup.UpdateUI([], null), "Prefabs/UI/QuitPopup/UIQuitPopup");
        game.RunUntilIdle();
        photographer.Take(game, "quit");
        game.Back();

        // The notices open by way of a network request, so the wait until idle has to cover the
        // answer too.
        NetworkManager.Instance.ReqGetNoticeData();
        game.RunUntilIdle();
        photographer.Take(game, "notices");
        game.Back();

        UIToast.Take()!.Show(1820);
        game.RunUntilIdle();
        photographer.Take(game, "toast");
    }
}
