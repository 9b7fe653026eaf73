namespace Tidelight.Tools.Bench;

/// <summary>Something whose speed is measured. Every class that implements this is found by itself.</summary>
public interface IBenchmark
{
    IEnumerable<Measure> Run();
}
