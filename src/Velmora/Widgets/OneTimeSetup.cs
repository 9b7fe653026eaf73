namespace Velmora;

/// <summary>A component that does one thing to its object when it is created, and then removes itself.</summary>
public abstract class OneTimeSetup : SObject
{
    /// <summary>Whether it acts by itself.</summary>
    protected virtual bool IsAutoStart => true;

    protected virtual float StartDelay => 0;

    public override void DisposeObject() => Destroy();

    protected abstract void Apply();

    protected void ApplyAndRemove()
    {
        Apply();
        DisposeObject();
    }

    protected override void OnCreate()
    {
        if (!IsAutoStart) return;
        if (StartDelay > 0) CallAfter(StartDelay, ApplyAndRemove);
        else ApplyAndRemove();
    }
}
