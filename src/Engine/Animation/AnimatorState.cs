/*
 * Pairs a clip with its state name; the playback time stays in Animator.
 */
namespace Tolvek.Engine;

internal sealed record AnimatorState(string Name, AnimationClip Clip);
