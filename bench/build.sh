# Sourced by the benchmark scripts: publishes the game and the bare program as a release ships
# (Release, native code ahead of time, self-contained) under bin/, and sets $game and $bare to
# their executables.
out=bench/bin
dotnet publish src/Sprinkle.Desktop -c Release -r linux-x64 --self-contained -o "$out/game" -v q -nologo >/dev/null
dotnet publish bench/Sprinkle.Bare -c Release -r linux-x64 --self-contained -o "$out/bare" -v q -nologo >/dev/null
game="$PWD/$out/game/Sprinkle"
bare="$PWD/$out/bare/Sprinkle.Bare"
