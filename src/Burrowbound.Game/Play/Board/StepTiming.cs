namespace Burrowbound.Game;

/// <summary>The moments of a walk at which panels and animals are asked to react.</summary>
public enum StepTiming { None, TryPass, StepStart, PanelMoveIn, PanelMoveOut, StepEnd }
