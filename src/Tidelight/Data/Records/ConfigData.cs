namespace Tidelight;

/// <summary>The player's local settings; the field names are the stored keys.</summary>
public sealed class ConfigData
{
    /// <summary>A <see cref="kLOGIN_TYPE"/> value.</summary>
    public int LOGIN_TYPE;

    public int BUNDLE_VERSION;
    public float BGM_VOLUMN = 1f;
    public float EFFECT_VOLUMN = 1f;
    public bool PUSH = true;
    public bool VIBRATION = true;
    public bool IGNORE_ATTENDANCE_UI;

    /// <summary>The built-in prologue has been played.</summary>
    public bool CLEAR_PROL;

    public long RECYCLE_BOX_CONFIRM_DT;
    public bool CLEAR_EPILOGUE;
    public bool IS_FIRST_CONNECT = true;
    public bool IS_CHECK_POLICY;
    public bool IS_PERSONAL_AD;
    public bool IS_DO_NOT_SELL;
    public bool IS_AGE_RESTRICTED_USER;
}
