namespace Velmora.Engine.Widgets;

/// <summary>Marks a component that listens to a control only to change how it looks.</summary>
public interface IDecoration;
