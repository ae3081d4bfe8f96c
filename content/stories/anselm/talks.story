# Short talks with Anselm between stops; each part is read on its own from the collection.
=== talk lamps
@title Lighting the lamps

=== part
[place corridor night; music tender]
anselm: Hold the taper level. The flame prefers it.
me: Like this?
anselm smile: Exactly like that. You have done this before.

=== part
[place corridor night; music tender]
anselm: Seventeen lamps in this carriage. I have lit them every night for eleven years.
me: Do you ever miss one?
anselm sad: Once. I went back for it at the next halt. The passengers thought I had lost my mind.

=== part
[place deck night; music dawn]
anselm smile: Tonight you lit the last one. I only watched.
me: Was it straight?
anselm: It was perfect. I shall not be telling the crew.

=== talk minute
@title The spare minute

=== part
[place halt night; music mystery]
anselm: The timetable allows one minute here that nobody uses.
me: What is it for?
anselm: For people who need a minute. I have never needed it before.

=== part
[place halt night; music tender]
anselm smile: I have decided what the minute is for.
me: And?
anselm: For standing on this platform with you, saying nothing at all. We have forty seconds left.

=== talk snow
@title Snow on the line

=== part
[place deck night; weather snow; music tender]
anselm: The ploughs went through an hour ago. Listen: you can hear how quiet they left it.
me: It sounds like the whole world is holding its breath.
anselm smile: It is only the snow. But I take your point.

=== part
[place corridor night; music everyday]
anselm: Your sleeve is soaked. Give it here; the stove in the van is still warm.
me: You will miss your round.
anselm: The round can wait four minutes. I have checked.
