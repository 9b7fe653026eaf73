/*
 * Plays the overlay effects of a story line: zooms and doors on the layer's texture, jolts of the
 * camera, and particles for explosion, rain and fire. UpdateUI cuts the last effect, resets the
 * layer, decides which particles may run on and then hands the line to the base. BeginEffect
 * translates the line's code into a VNEffect, leaving the base layer's codes to the base. The
 * previous code, kept in m_PrevEffect, is what lets rain or fire continue from one line to the
 * next.
 */
namespace Tidelight;

/// <summary>The story's overlay layer, which adds zooms, doors, weather and camera jolts.</summary>
public sealed class UIScreenEffect : UIBaseScreenEffect
{
    /// <summary>The messages that the layer takes.</summary>
    public enum kNOTIFY { UpdateAdIgnore }

    /// <summary>The effect codes that this layer adds to the base layer's.</summary>
    public enum kEFFECT
    {
        None = 0,
        ZoomIn = 8,
        ZoomOut = 9,
        ZoomIn3Step = 10,
        ZoomOut3Step = 11,
        ExtremeZoomIn = 12,
        Jump = 14,
        Explosion = 15,
        Rain = 16,
        OpenRight = 17,
        CloseLeft = 18,
        OpenBoth = 19,
        CloseBoth = 20,
        MediumShaking = 22,
        StrongShaking = 23,
        Fire = 24,
        DisappearRight = 25,
    }

    /// <summary>The door clips of the layer's template.</summary>
    public enum kANIMATION { OpenRight, CloseLeft, OpenBoth, CloseBoth }

    private const float kJUMP_SPEED = 2;
    /// <summary>
    /// Height of the camera's jump, in the units of its position.
    /// </summary>
    private const float kJUMP_HEIGHT = 250;
    private const float kEXPLOSION_RESTART_TIME = 0.25f;
    /// <summary>
    /// How far the fire is raised when a banner is expected: one and a half banner heights.
    /// </summary>
    private const float kFIRE_BANNER_CLEARANCE = 1.5f * Constants.kAD_BANNER_HEIGHT;

    private SceneObject m_RootOfExplosion = null!;
    private Particles m_ParticleExplosion = null!;
    private SceneObject m_RootOfRain = null!;
    private Particles m_ParticleRain = null!;
    private SceneObject m_RootOfFire = null!;
    private Particles m_ParticleFire = null!;
    /// <summary>
    /// The second door, used only by the clips that move both; it is emptied again by UpdateUI,
    /// Hide and DisposeObject.
    /// </summary>
    private Picture m_DummyTexture = null!;
    private kEFFECT m_PrevEffect;
    /// <summary>
    /// The fire's place without banner clearance, from which Burn and Notify both start.
    /// </summary>
    private Vector2 m_PrevFirePos;

    public override void Initialization()
    {
        base.Initialization();
        // The chained assignment moves the fire by the screen's bottom offset and remembers the
        // moved place, so the offset is applied once here and is already part of m_PrevFirePos
        // afterwards.
        m_PrevFirePos = m_RootOfFire.Transform.Position += FixedPosition.OffsetOf(FixedPosition.kTYPE.Bottom);
    }

    public override void Notify(Enum value)
    {
        // Drops the fire back to its place without the clearance that Burn may have added.
        if (EnumExtension.Parse<kNOTIFY>(value) == kNOTIFY.UpdateAdIgnore) m_RootOfFire.Transform.Position = m_PrevFirePos;
    }

    public override void UpdateUI(VNScreenData data)
    {
        // An effect that the line has overtaken is cut first, or its end state would undo the reset.
        CutEffect();
        (m_DummyTexture.Texture, Transform.Position) = (null, Vector2.Zero);
        // Codes that belong to the base layer count as None here, so they also end a running rain
        // or fire.
        var code = IsDefinefEffect(data) ? kEFFECT.None : (kEFFECT)data.EFFECT;
        m_RootOfExplosion.SetActive(false);
        // Rain followed by Rain keeps its emitter active and falls on without a gap. Rain followed
        // by something else switches it off here, and a first Rain is switched on later by Emit.
        // The fire below follows the same rule.
        m_RootOfRain.SetActive(code == kEFFECT.Rain && m_PrevEffect == code);
        m_RootOfFire.SetActive(code == kEFFECT.Fire && m_PrevEffect == code);
        base.UpdateUI(data);
        // Stored last, since the comparisons above need the code of the line before.
        m_PrevEffect = code;
    }

    public override void Hide()
    {
        base.Hide();
        m_DummyTexture.Texture = null;
    }

    public override void DisposeObject()
    {
        m_DummyTexture.Texture = null;
        base.DisposeObject();
    }

    /// <summary>
    /// Returns null for a code that neither layer knows. Most effects are built on one motion that
    /// carries the line's duration and value; the others take only its length.
    /// </summary>
    protected override VNEffect? BeginEffect(VNScreenData data)
    {
        if (IsDefinefEffect(data)) return base.BeginEffect(data);
        var motion = new VNMotion(m_Texture, data.DURATION, data.VALUE);
        return (kEFFECT)data.EFFECT switch
        {
            kEFFECT.ZoomIn => motion.ZoomIn(),
            kEFFECT.ZoomOut => motion.ZoomOut(),
            kEFFECT.ZoomIn3Step => motion.ZoomIn3Step(),
            kEFFECT.ZoomOut3Step => motion.ZoomOut3Step(),
            kEFFECT.ExtremeZoomIn => motion.ExtremeZoomIn(),
            kEFFECT.Jump => Jump(motion.Length / 2 / kJUMP_SPEED),
            kEFFECT.Explosion => Explode(motion.Length),
            kEFFECT.Rain => Emit(m_RootOfRain, m_ParticleRain, motion.Length),
            kEFFECT.OpenRight => PlayClip(nameof(kANIMATION.OpenRight)),
            kEFFECT.CloseLeft => PlayClip(nameof(kANIMATION.CloseLeft)),
            kEFFECT.OpenBoth => MoveBothDoors(kANIMATION.OpenBoth),
            kEFFECT.CloseBoth => MoveBothDoors(kANIMATION.CloseBoth),
            kEFFECT.MediumShaking or kEFFECT.StrongShaking => motion.Shake(MainCamera?.Transform, VNMotion.kMEDIUM_SHAKING),
            kEFFECT.Fire => Burn(motion.Length),
            kEFFECT.DisappearRight => SlideOut(motion.Length),
            _ => null,
        };
    }

    /// <summary>
    /// With the length kLIMITED the particles play on with nothing to wait for, until UpdateUI
    /// switches their root off. Otherwise they stop after the length. The empty CutTo leaves a cut
    /// nothing to do, so whether the emitter survives into the next line is up to UpdateUI.
    /// </summary>
    private static VNEffect Emit(SceneObject root, Particles particles, float length)
    {
        root.SetActive(true);
        particles.Play();
        return length == VNEffect.kLIMITED ? VNEffect.None : VNEffect.Pause(length).Then(particles.Stop).CutTo(() => { });
    }

    private VNEffect Burn(float length)
    {
        // A missing current direction counts as one with a banner, because null differs from
        // Prologue.
        var hasBanner = StoryManager.Instance.GetCurrentDirection()?.TYPE != DirectionSeqData.kTYPE.Prologue &&
            !AppLovinManager.Instance.AdsIgnore;
        // Reckoned from the stored place and not from the current one, so that several fires in a
        // row do not climb.
        m_RootOfFire.Transform.Position = m_PrevFirePos + new Vector2(0, hasBanner ? kFIRE_BANNER_CLEARANCE : 0);
        return Emit(m_RootOfFire, m_ParticleFire, length);
    }

    /// <summary>
    /// Takes the time of one way, up or down. BeginEffect divides the length by 2 and by
    /// kJUMP_SPEED, so a length of 1 gives 0.25 each way and the jump is over after half the
    /// length.
    /// </summary>
    private VNEffect Jump(float half)
    {
        var (camera, top) = (MainCamera?.Transform, new Vector2(0, kJUMP_HEIGHT));
        return VNMotion.Move(camera, Vector2.Zero, top, half).Then(VNMotion.Move(camera, top, Vector2.Zero, half));
    }

    /// <summary>
    /// Restarts the burst every kEXPLOSION_RESTART_TIME. The first burst stays where the root is
    /// and later ones scatter within half a screen; at the end the root returns to the middle,
    /// which gives the next explosion a centred start.
    /// </summary>
    private VNEffect Explode(float length)
    {
        var (root, reach, isFirst) = (m_RootOfExplosion.Transform, GameManager.Instance.GameScreenSize / 2, true);
        m_RootOfExplosion.SetActive(true);
        return VNEffect.Every(kEXPLOSION_RESTART_TIME, length, () =>
        {
            if (!isFirst) root.Position = VNMotion.Scatter(reach);
            isFirst = false;
            m_ParticleExplosion.Play();
        }).Then(() => root.Position = Vector2.Zero);
    }

    private VNEffect MoveBothDoors(kANIMATION clip)
    {
        // The second door needs the current picture before the clip starts, or only one half would
        // be seen moving.
        m_DummyTexture.ShowTexture(m_Texture.Texture);
        return PlayClip(clip.ToString());
    }

    /// <summary>
    /// Half the screen plus half the texture is just enough to clear the right edge: with a screen
    /// 720 wide and a texture 1000 wide, the way is 860, which brings the texture's left edge from
    /// -500 to 360. The layer stays out there until UpdateUI sets its position back to zero.
    /// </summary>
    private VNEffect SlideOut(float length)
    {
        var way = new Vector2((GameManager.Instance.GameScreenSize.X + m_Texture.Width) / 2, 0);
        return VNMotion.Move(Transform, Transform.Position, Transform.Position + way, length).Settled()
            .CutTo(() => Transform.Position += way);
    }
}
