namespace Grimwick.Engine.Ui;

/// <summary>Put on a button's object to sound its clicks (an audio source adapter, say).</summary>
public interface IClickSound
{
    void PlayClick();
}
