/*
 * Builds the wheel from the roulette table, shows on its button the time left to wait, and runs
 * the spin as a coroutine. A touch leads from the video to the server request, which answers with
 * a prize INDEX; Spin turns the wheel to that segment and opens the prize popup. While
 * m_IsPlayRoulette is true, escape, new touches and the button's refresh are held back.
 */
namespace Tidelight;

/// <summary>The prize wheel, which spins once for a video and stops at the prize that the server has chosen.</summary>
public sealed class UIRoulette : UIDialog
{
    private const string kSPIN_SOUND = "ROULETTE";
    private const int kTEXT_SPIN = 90005;
    private const float kSPEED_UP_SECONDS = 2;
    private const float kSLOW_DOWN_DEGREES = 30 * 360;
    private const float kSLOW_DOWN_SHARE = 0.03f;

    // Slowing down never quite arrives, so the wheel aims this far past its stop.
    private const float kOVERSHOOT = 5;

    // The pointer stays this far from a segment's edges.
    private const float kEDGE_MARGIN = 2;

    private readonly CellList<UIRouletteSlot> m_ListRouletteSlot = new(Constants.kPREFAB_UI_ROULETTE_SLOT);
    private List<RouletteData> m_ListRouletteData = [];
    private bool m_IsPlayRoulette;
    private bool m_IsPlayable;
    private int m_CompensationIndex;

    private int m_RouletteSlotCount = 12;
    private float m_RotateSpeed = 100;
    private float m_Acceleration = 1.02f;
    private Transform m_ObjectRoulette = null!;
    private UIVideoButton m_StartButton = null!;

    private float SegmentAngle => 360f / m_RouletteSlotCount;

    public override void Initialization()
    {
        base.Initialization();
        m_ListRouletteData = DataManager.Instance.ListOfRouletteData;
        foreach (var (place, row) in m_ListRouletteData.Index())
        {
            // The wheel stops at a prize by its INDEX, so that is where its segment stands, whatever the table's order.
            var position = row.INDEX - 1;
            if (position < 0 || position >= m_RouletteSlotCount)
            {
                Log.Warning($"GAMBLE_ROULETTE: INDEX {row.INDEX} is no segment from 1 to {m_RouletteSlotCount}, and is left off the wheel.");
                continue;
            }
            if (position != place) Log.Warning($"GAMBLE_ROULETTE lists INDEX {row.INDEX} as row {place + 1}; the wheel shows it as segment {row.INDEX}.");
            var slot = m_ListRouletteSlot.Add(m_ObjectRoulette);
            slot.UpdateUI(position, row);
            // The minus sign lets a forward turn bring the segment to the stop: INDEX 4 stands at
            // -90 degrees, and a wheel turned by 90 puts it at 0.
            slot.Transform.Rotation = -SegmentAngle * position;
        }
        CheckRouletteAd();
    }

    public override void OnEscapeEvent()
    {
        // Leaving during the spin would close the dialog before Spin has opened the prize popup.
        if (!m_IsPlayRoulette) base.OnEscapeEvent();
    }

    public override void DisposeObject()
    {
        m_ListRouletteSlot.Clear();
        base.DisposeObject();
    }

    public void OnTouchPlayRoulette()
    {
        if (m_IsPlayRoulette || !m_IsPlayable) return;
        RewardedVideo.Watch(() => NetworkManager.Instance.ReqRouletteAd(index =>
        {
            PlayConfirm();
            // Spin takes both its stop and its prize from this index, so it is set before the task
            // starts.
            m_CompensationIndex = index;
            EventTrackingManager.Instance.Roulette();
            StartTask(Spin());
        }));
    }

    protected override void OnUpdate()
    {
        if (!m_IsPlayRoulette) CheckRouletteAd();
    }

    private void CheckRouletteAd()
    {
        var milliseconds = DataManager.Instance.UserAd.ROULETTE_AD_EDDT - NetworkManager.Instance.GetCurrentUTCTime();
        var wait = new ClockFace(milliseconds / 1000);
        m_IsPlayable = milliseconds <= 0;
        var caption = m_IsPlayable ? TextManager.Instance.GetBundleText(kTEXT_SPIN) : $"{wait.Minutes}:{wait.Seconds}";
        m_StartButton.UpdateUI(caption, m_IsPlayable);
    }

    private IEnumerator Spin()
    {
        m_IsPlayRoulette = true;
        m_StartButton.UpdateUI(TextManager.Instance.GetBundleText(kTEXT_SPIN), isReady: false);
        Sfx.Play(kSPIN_SOUND);
        for (var (speed, elapsed) = (m_RotateSpeed, 0f); elapsed <= kSPEED_UP_SECONDS; speed *= m_Acceleration, elapsed += Time.Delta)
        {
            // The speed grows by 2% a frame. The remainder brings the angle below 360, even after
            // an earlier spin, so the slow-down has more than 28 turns to go.
            m_ObjectRoulette.Rotation = (m_ObjectRoulette.Rotation + speed * Time.Delta) % 360;
            yield return null;
        }

        var play = SegmentAngle / 2 - kEDGE_MARGIN;
        // 10800 degrees are 30 full turns, which do not change where the wheel points. With 12
        // segments, INDEX 4 adds 90 and chance adds -13 to 13, so the stop lies between 10877 and
        // 10903.
        var stop = kSLOW_DOWN_DEGREES + SegmentAngle * (m_CompensationIndex - 1) + Chance.Between(-play, play);
        while (m_ObjectRoulette.Rotation < stop)
        {
            yield return null;
            // Each frame covers 3% of the way to 5 degrees past the stop, and Min cuts the last
            // step short, so the loop ends exactly on the stop.
            m_ObjectRoulette.Rotation = MathF.Min(stop, float.Lerp(m_ObjectRoulette.Rotation, stop + kOVERSHOOT, kSLOW_DOWN_SHARE));
        }

        if (m_ListRouletteData.Find(row => row.INDEX == m_CompensationIndex) is { } prize)
            UIItemPopup.Open(prize.ITEM_CODE, prize.QTY);
        m_IsPlayRoulette = false;
        CheckRouletteAd();
    }
}
