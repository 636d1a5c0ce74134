# Sourced by the benchmark scripts: publishes the game and the bare program as a release ships
# (Release, ReadyToRun) under bin/, and sets $game and $bare to their executables.
out=bench/bin
dotnet publish src/Sprinkle.Desktop -c Release -p:PublishReadyToRun=true -o "$out/game" -v q -nologo >/dev/null
dotnet publish bench/Sprinkle.Bare -c Release -p:PublishReadyToRun=true -o "$out/bare" -v q -nologo >/dev/null
game="$PWD/$out/game/Sprinkle"
bare="$PWD/$out/bare/Sprinkle.Bare"
