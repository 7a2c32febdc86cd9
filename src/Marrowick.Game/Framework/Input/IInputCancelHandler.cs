namespace Marrowick.Game.Framework.Input;

/// <summary>A handler of the back key; true when it consumed the press.</summary>
public interface IInputCancelHandler
{
    bool OnCancel();
}
