namespace ThreeKeys.Game.Player.Controls;

/// <summary>What a key or pad button does in a run; each has a rebindable key and pad button.</summary>
public enum GameAction
{
    MoveForward,
    MoveBack,
    MoveLeft,
    MoveRight,
    Jump,
    Torch,
    Pause,
    Skill1,
    Skill2,
    Skill3,
    Skill4,
    Skill5,
    Skill6,
}
