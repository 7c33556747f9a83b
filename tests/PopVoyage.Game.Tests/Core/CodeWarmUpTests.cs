using PopVoyage.Engine.Platform;
using PopVoyage.Game.Scenes;

namespace PopVoyage.Game.Tests.Core;

public class CodeWarmUpTests
{
    // the program runs this on a background thread, where anything it throws would end the game
    [Fact]
    public void The_game_engine_and_physics_code_compiles_ahead_without_throwing()
    {
        int count = CodeWarmUp.Prepare([.. CodeWarmUp.EngineAssemblies, typeof(MainGameScene).Assembly]);

        Assert.True(count > 1000, $"{count} methods");
    }
}
