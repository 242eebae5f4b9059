// Components, fields and handlers carry the game's own names (TAOENHALLLVL, bbar, ONUPGRADE): they are
// the vocabulary that the save keys, the tests and the rules share, so the naming rules do not apply.
[assembly: System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The game's own names are a contract.")]
