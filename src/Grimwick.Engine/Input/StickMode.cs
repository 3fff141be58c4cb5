namespace Grimwick.Engine.Input;

/// <summary>A joystick reads how far the finger is from where it went down; a look pad reads how fast the finger moves.</summary>
public enum StickMode { Joystick, LookPad }

/// <summary>Which desktop controls stand in for the finger when none is on the stick.</summary>
public enum StickFeed { None, Move, Look }
