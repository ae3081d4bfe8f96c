=== story
@outline The Lantern Line has never been late, yet every year eleven minutes vanish from its log. The conductor knows where they go. You have the glove that explains why.
@fork 24 24
@epilogue 38 38
@route-bonus gem 100, story_ticket 5
@both-bonus card0105

=== outline
[place corridor night; music mystery; sound watch]
The conductor checks his watch the way other people touch a bruise.
anselm: The Lantern Line has not been late in ninety years. You may have heard otherwise. You were misinformed.
me: I heard that it stops every year at a station that closed long ago.
anselm surprised>no: Who told you... | Nobody boards there. Nobody alights. It is therefore not a stop.
me: Then what is it?
[place halt night; weather snow]
anselm sad: An apology. It takes eleven minutes, and it has yet to be accepted.
In my suitcase was a grey glove, found in the snow seven years ago. I was beginning to think I knew where.

=== ending
[movie mv_ending]

=== lines
greeting: Anselm, conductor. If you need me, I pass this door every fourteen minutes.
greeting: I am not cold. I am punctual. The two are often confused.
chosen: Very well. I shall put you down in ink.
normal: You are in the corridor again. / I have no objection. I have merely started to allow for it.
normal: The window opens four inches. The fifth inch is Pim's department.
normal: I was not waiting for you, %NAME%. I was standing here early.
morning: Good morning. The sun was up at 6.42, as advertised.
afternoon: Tea is at four. I find I am free at four.
evening: They are lighting the lanterns. I never tire of it. Do not tell the crew.
night: Go to sleep, %NAME%. I shall see to the miles.
birthday: Many happy returns. I have checked, and they are all valid.
unlock: I left my watch in the van today. / It was an hour before I noticed. I blame you.
close: You may sit there. I have been keeping it clear of other people.
closer: I used to count the minutes. Now I mostly notice them.
close: I have adjusted the timetable. Only slightly. Only for you.
closer: Stay until the last stop. I have checked: there is no last stop.
task-done: Everything is in order. I never doubted it.
task-short: Not quite yet. Take your time; I shall find some.
outfit-done: Now that is worth stopping a train for. I may yet have to.
