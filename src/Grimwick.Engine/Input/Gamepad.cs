namespace Grimwick.Engine.Input;

/// <summary>Gamepad buttons by position (South is the bottom face button).</summary>
[Flags]
public enum GamepadButton
{
    None = 0,
    South = 1 << 0, East = 1 << 1, West = 1 << 2, North = 1 << 3,
    LeftShoulder = 1 << 4, RightShoulder = 1 << 5,
    Select = 1 << 6, Start = 1 << 7,
    LeftStick = 1 << 8, RightStick = 1 << 9,
    DpadUp = 1 << 10, DpadDown = 1 << 11, DpadLeft = 1 << 12, DpadRight = 1 << 13,
}

public enum GamepadAxis { LeftX, LeftY, RightX, RightY }
