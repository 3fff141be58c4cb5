namespace Grimwick.Game.Core;

/// <summary>A parameterless callback; fields of this type are used as multicast events.</summary>
public delegate void BasicCallBack();
