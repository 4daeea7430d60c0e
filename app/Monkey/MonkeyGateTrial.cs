using CritterCurls.Engine.Hosting;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Services;
using CritterCurls.Engine.Timing;
using CritterCurls.Overlays;

namespace CritterCurls.App.Monkey;

/// <summary>What the monkey did at the parental gate: the gate's showings, its questions among them, and the right answers.</summary>
public readonly record struct GateTrialResult(int Visits, int Questions, int Passes)
{
    public double PassShare => Questions == 0 ? 0.0 : Passes / (double)Questions;
}

/// <summary>
/// The monkey's hand in front of the parental gate alone, as a child who found the gate would keep at it: the gate
/// is asked again as soon as it closes, during its rests too, until it has asked the given number of questions. A
/// game run meets the gate too seldom to tell a share under one in a hundred.
/// </summary>
public static class MonkeyGateTrial
{
    public static GateTrialResult Run(int questions, int seed)
    {
        var log = new MemoryLog();
        var quit = new QuitSignal();
        var engine = new GameEngine(new EngineServices
        {
            Log = log,
            Clock = new ManualClock(new DateTime(2026, 6, 1)),
            App = SystemAppServices.WithoutLaunching(log, quit.Request),
            ResourceRoot = AppContext.BaseDirectory,
            Seed = seed,
        });
        var gate = engine.GetSystem<ParentalGate>();
        var driver = new MonkeyDriver(new MonkeyHand(new GameRandom(unchecked(seed * 7919 + 17))), long.MaxValue, quit);
        var (visits, passes) = (0, 0);
        while (true)
        {
            if (!gate.IsOpen)
            {
                if (gate.QuestionsAsked >= questions)
                {
                    break;
                }

                visits++;
                gate.Ask("a trial.", () => passes++);
            }

            driver.BeginFrame(engine, HeadlessHost.NominalDelta, default, out var delta, out var pointer);
            engine.Step(delta, pointer);
        }

        engine.Shutdown();
        return new GateTrialResult(visits, gate.QuestionsAsked, passes);
    }
}
