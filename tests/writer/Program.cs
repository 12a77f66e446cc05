using Talvorn.Writer;

// Writes round after round of what the game stores, as the game writes it, until it is killed: see StoredState.
var state = new StoredState(args[0]);
Console.WriteLine("ready");
for (var round = int.Parse(args[1]); ; round++)
{
    state.Write(round);
    Console.WriteLine(round);
}
