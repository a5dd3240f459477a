using Tolvek.Game.Scenes;

namespace Tolvek.Game.Tests.Story;

/// <summary>
/// Plays the chapter 9 fight the way a player with a keyboard does: walks at the guard, pecks with
/// Return six times a second while touching him, backs off while he aims, jumps a charge that comes close, and presses Continue on the win screen.
/// </summary>
internal static class FightPlayer
{
    public static GameHost NewHost(int seed = 1, List<string>? recording = null)
    {
        var host = new GameHost(StoryFixture.StubbedCatalogue(), seed: seed, window: new Size(1280, 720));
        if (recording is not null)
        {
            recording.Add($"seed {seed}");
            host.Loop.InputRead += (frame, events) => recording.AddRange(events.Select(e => Replay.Line(frame, e)));
        }
        host.Load("Story9");
        return host;
    }

    /// <summary>Fights until the win or the game over shows (and continues after a win); false on a loss.</summary>
    public static bool Fight(GameHost host, float maxSeconds = 120f, bool pressContinue = true)
    {
        var held = (Key?)null;
        var frame = 0;
        var jumpUntil = -1;
        for (var i = 0; i < maxSeconds * 60; i++)
        {
            if (host.IsActive("GameOver")) { Let(host, ref held, null); host.Step(); return false; }
            if (host.IsActive("winScreen"))
            {
                Let(host, ref held, null);
                host.Step(30);
                if (pressContinue) host.Click("Continue9").Step();
                return true;
            }
            var hero = host.Find("player");
            var soldier = host.Find("soldier");
            var fighter = hero.GetComponent<player9>()!;
            var hx = hero.Transform.Position.X;
            var sx = soldier.Transform.Position.X;
            var grounded = hero.GetComponent<IsTouchingSomething>()!.touching;

            // A press in a frame the ground sensor is between two contacts does nothing: let go and press again.
            if (frame == jumpUntil - 16 && hero.GetComponent<RigidBody>()!.Velocity.Y < 1f) jumpUntil = frame;
            if (frame == jumpUntil) host.KeyUp(Key.Space);
            if (ChargeComing(host, hero) && grounded && frame > jumpUntil)
            {
                host.KeyDown(Key.Space);
                jumpUntil = frame + 18;
            }
            var aiming = host.IsActive("rifle");
            if (aiming)
            {
                // Back off to the open side; with a wall behind, jump over him instead.
                var away = sx > hx ? -1 : 1;
                var room = away < 0 ? hx - Story9.WallLeft : Story9.WallRight - hx;
                if (room > 4f) Let(host, ref held, away < 0 ? Key.Left : Key.Right);
                else
                {
                    Let(host, ref held, away < 0 ? Key.Right : Key.Left);
                    if (grounded && frame > jumpUntil && MathF.Abs(sx - hx) < 2f) { host.KeyDown(Key.Space); jumpUntil = frame + 20; }
                }
            }
            else if (fighter.solColl)
            {
                Let(host, ref held, null);
                if (frame % 10 == 0) host.KeyDown(Key.Return);
                if (frame % 10 == 5) host.KeyUp(Key.Return);
            }
            else Let(host, ref held, sx > hx ? Key.Right : Key.Left);
            host.Step();
            frame++;
        }
        throw new TimeoutException("the fight did not end");
    }

    /// <summary>A charge flying at the hero and less than two units away.</summary>
    private static bool ChargeComing(GameHost host, SceneObject hero)
    {
        if (host.TryFind(soldier9.CHARGE) is not { ActiveInHierarchy: true } charge) return false;
        var step = host.Find("soldier").GetComponent<soldier9>()!.chargeMovement;
        var dx = charge.Transform.Position.X - hero.Transform.Position.X;
        return MathF.Abs(dx) < 2.2f && MathF.Sign(dx) == -MathF.Sign(step) && charge.Transform.Position.Y < hero.Transform.Position.Y + 1f;
    }

    private static void Let(GameHost host, ref Key? held, Key? want)
    {
        if (held == want) return;
        if (held is { } h) host.KeyUp(h);
        if (want is { } w) host.KeyDown(w);
        held = want;
    }
}
