namespace Xiake.Game.Platform;

/// <summary>Editing keys the router passes to a focused input field.</summary>
public enum EditKey { Backspace, Delete, Left, Right, Home, End, Enter, Escape }
