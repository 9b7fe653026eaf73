/*
 * Shows one background step of the story: it puts the picture back to neutral and runs the effect
 * that the step's code names. UpdateUI does the reset and then hands over to the base, while
 * BeginEffect leaves the base's codes to the base and returns null for a code that is defined in
 * neither place. The effects share m_Texture, so what one leaves in position, colour or material
 * would show in the next step without the reset.
 */
namespace Tidelight;

/// <summary>The story's background layer, which adds shadow, side views, shaking, blur and refraction.</summary>
public sealed class UIBackground : UIBaseBackground
{
    /// <summary>The effect codes that this layer adds to the base layer's.</summary>
    public enum kEFFECT
    {
        /// <summary>
        /// The values are matched against the EFFECT number in the story data, so renumbering a
        /// member changes which effect a step gets.
        /// </summary>
        Shadow = 6,
        KeepLeft = 16,
        KeepRight = 20,
        Shaking = 21,
        MediumShaking = 22,
        StrongShaking = 23,
        BlurOn = 25,
        BlurOff = 26,
        RefractionOn = 27,
        RefractionOff = 28,
        KeepLeftFadeOutIn = 29,
        KeepRightFadeOutIn = 30,
    }

    private const float kBLUR_MAX = 0.0014f;
    private const float kREFRACTION_MAX = 0.01f;
    private static readonly Color kSHADOW_COLOR = Color.Grey(65 / 255f);

    private Material m_MatBulr = null!;
    private Material m_MatRefraction = null!;

    public override void UpdateUI(VNBackgroundData data, Action? endCallback)
    {
        // An effect that a skip has overtaken is cut first, or its end state would undo the reset.
        CutOvertakenEffect(data);
        TexturePosition(Vector2.Zero);
        m_Texture.Color = Color.White;
        MaterialReset();
        // The range relies on the numeric order of the base's members: a code between these two
        // counts as a fade as well.
        if (data.EFFECT is >= VNBackgroundData.kEFFECT.FadeOut and <= VNBackgroundData.kEFFECT.FadeOutIn)
            GameManager.Instance.Hide<UIScreenEffect>();
        base.UpdateUI(data, endCallback);
    }

    protected override VNEffect? BeginEffect(VNBackgroundData data)
    {
        if (IsDefineEffect(data)) return base.BeginEffect(data);
        var code = (kEFFECT)data.EFFECT;
        if (!Enum.IsDefined(code)) return null;
        // The two kept fades hold the old picture until the callback of DarkenAndBrighten loads
        // the new one, so loading it here would show it too early.
        if (code is not (kEFFECT.KeepLeftFadeOutIn or kEFFECT.KeepRightFadeOutIn)) UpdateTexture(data);
        var motion = new VNMotion(m_Texture, data.DURATION);
        return code switch
        {
            kEFFECT.Shadow => VNEffect.Over(motion.Length, k => m_Texture.Color = Color.Lerp(Color.White, kSHADOW_COLOR, k)).Settled(),
            kEFFECT.KeepLeft => VNEffect.Set(KeepLeft),
            kEFFECT.KeepRight => VNEffect.Set(KeepRight),
            kEFFECT.Shaking => motion.Shake(m_Texture.Transform, VNMotion.kSHAKING),
            kEFFECT.MediumShaking or kEFFECT.StrongShaking => motion.Shake(m_Texture.Transform, VNMotion.kMEDIUM_SHAKING),
            kEFFECT.BlurOn => VNEffect.Over(motion.Length, k => m_Texture.UseMaterial(m_MatBulr, kBLUR_MAX * k)).Settled(),
            kEFFECT.BlurOff or kEFFECT.RefractionOff => VNEffect.Set(MaterialReset),
            kEFFECT.RefractionOn => VNEffect.Set(() => m_Texture.UseMaterial(m_MatRefraction, kREFRACTION_MAX)),
            kEFFECT.KeepLeftFadeOutIn => KeptFade(KeepLeft),
            _ => KeptFade(KeepRight),
        };

        // Loading a picture centres it, so the side is taken again.
        VNEffect KeptFade(Action keep) => VNEffect.Set(keep).Then(motion.DarkenAndBrighten(() =>
        {
            UpdateTexture(data);
            keep();
        }));
    }

    private void KeepLeft() => TexturePosition(LeftView);

    private void KeepRight() => TexturePosition(RightView);

    private void TexturePosition(Vector2 position) => m_Texture.Transform.Position = position;

    private void MaterialReset()
    {
        // Strength 0 works for whichever material is set, so blur and refraction share this way
        // out.
        if (m_Texture.Material is { } material) m_Texture.UseMaterial(material, 0);
    }
}
