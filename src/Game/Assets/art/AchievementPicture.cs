/*
 * Six named picture choices, numbered from 0 in declaration order.
 */
namespace Tolvek.Game.Art;

public enum AchievementPicture
{
    StoryStart,
    StoryComplete,
    Minigame,
    Memories,
    HidingInTree,
    FirstSteps,
}
