namespace Tidelight.Tools.Shots;

/// <summary>A group of screens to photograph. Every class that implements this is found by itself.</summary>
public interface IShotSet
{
    void Take(Photographer photographer);
}
