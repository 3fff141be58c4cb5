namespace Grimwick.Engine.Tweening;

/// <summary>What a tween changes. A new tween of a kind replaces the running one of that kind on the same object.</summary>
public enum TweenKind { Move, Rotate, Scale, ShakePosition, ShakeRotation, ShakeScale, Value }
